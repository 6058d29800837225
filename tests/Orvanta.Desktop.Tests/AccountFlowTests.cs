/*
 * Drives the game's menus and scenes through one long scenario, with the services host and both
 * clients in the same process. The host starts before the test and stops after it, and everything
 * on disk lives under one temporary folder. Each client is a headless engine with its own storage
 * directory, so what the second one finds must have come through the services. Input goes through
 * Submit, and TickUntil advances frames until an expected state shows.
 */
using Orvanta.Engine;
using Orvanta.Engine.Storage;
using Orvanta.Engine.Web;
using Orvanta.Game;
using Orvanta.Game.Contracts;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.CharacterSelect;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Scenes.Common;
using Orvanta.Game.Web;
using Orvanta.Services.Hosting;

namespace Orvanta.Desktop.Tests;

/// <summary>
/// The account flow headless against a real services host on loopback: register, log in, pick a
/// class, enter play, save, then a fresh client logs in again and finds the progress.
/// </summary>
public sealed class AccountFlowTests : IAsyncLifetime
{
    /// <summary>
    /// Both clients log in with this one account, which the first of them registers.
    /// </summary>
    const string Name = "ayu_flow", Password = "ayu-flow-pass-1";
    readonly string root = Directory.CreateTempSubdirectory("orvanta-account-flow-").FullName;
    RunningServices host = null!;

    /// <summary>
    /// Port 0 lets the system choose free ports, so runs do not collide; Client reads the actual
    /// addresses from the running host.
    /// </summary>
    public async Task InitializeAsync() =>
        host = await ServicesHost.StartAsync(new ServicesOptions
        {
            AccountUrl = "https://127.0.0.1:0",
            DataUrl = "http://127.0.0.1:0",
            DataDir = Path.Combine(root, "services"),
        });

    public async Task DisposeAsync()
    {
        // The host must stop first, as its database files lie inside the folder deleted next.
        await host.StopAsync();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_registered_player_enters_play_and_finds_the_progress_again_from_a_fresh_client()
    {
        // Declared outside the block because the second client's checks compare against them after
        // the first client is gone.
        int role, gems;
        using (var first = Client("first"))
        {
            var hub = Hub(first);
            Submit(first, hub.playerRegisView, Name, Password, hub.ClickRegis, () => Result(hub.playerLoginView) == MenuManager.RegisteredText);
            Assert.Equal(1, hub.playerRegisView.modfairPut);

            // Waits for a final answer: the text is empty before the reply and may read
            // "loading... ", trailing space included, while the request is under way.
            Submit(first, hub.playerLoginView, Name, "not-the-password", hub.ClickLogin, () => Result(hub.playerLoginView).Length > 0 && Result(hub.playerLoginView) != "loading... ");
            Assert.Equal("login failed", Result(hub.playerLoginView));
            Assert.False(hub.GetPage(CharacterPage.Name)!.isOpen);

            Submit(first, hub.playerLoginView, Name, Password, hub.ClickLogin, () => hub.GetPage(CharacterPage.Name)!.isOpen);
            var registered = hub.playerRegisView;
            var record = first.World.Instances.Get<GameConfig>()!.GetDataPlayer()!;
            // The leading 1 is the modfair flag asserted after registration; the other three are
            // taken from the view, so the code in the record must agree with what was registered.
            Assert.Equal(new PlayProfileCode(1, registered.chalvlPut, registered.isfairPut, registered.hardctrPut).Code2, record._code2);
            Assert.True(first.World.Instances.Get<UserSession>()!.IsActive);

            var select = hub.GetPage(CharacterPage.Name)!.GetComponent<CharaSelectMgr>()!;
            // The default of -1 tells a stored 0 from a setting never written: opening the page
            // has already chosen class 0.
            Assert.Equal(0, first.Settings.GetInt("curRole", -1));
            // The last class is used, not the preselected one, so the later checks can tell a
            // restored choice from the default.
            role = select.models[^1].charaNumId;
            select.SelectCharaAction(role);
            Assert.Equal(role, first.Settings.GetInt("curRole", -1));

            // A new save enters the tutorial through the transition page.
            Assert.Equal(SceneIndex.Tutorial, CharacterPage.PlayScene(first.World));
            hub.portalTrans!.transScene = CharacterPage.PlayScene(first.World);
            hub.showMenu(hub.portalTrans);
            // Waits for the inventory's first initialization as well as the scene, because the
            // reward below goes into it.
            TickUntil(first, () => first.Scenes.ActiveScene.Name == "tutorial" && first.World.Instances.Get<InventoryController>() is { isFirstInit: false });

            var inventory = first.World.Instances.Get<InventoryController>()!;
            // The 300 and the potion are what the second client looks for in experience and in
            // this class's bag.
            first.World.Instances.Get<IQuestRewards>()!.GrantQuestReward(7, 300, ItemIds.LargePotion);
            // Read after the reward and before saving, so it is the amount the upload should
            // carry.
            gems = (int)inventory.diamonCollected;
            inventory.SaveData(role);
            // The upload must finish before the block disposes this client, or the second could
            // log in before the progress has arrived.
            TickUntil(first, () => first.World.Instances.Get<IOCloud>()!.isDone);
        }

        // A new directory name means no local save to fall back on.
        using var second = Client("second");
        var again = Hub(second);
        Submit(second, again.playerLoginView, Name, Password, again.ClickLogin, () => again.GetPage(CharacterPage.Name)!.isOpen);
        var restored = second.World.Instances.Get<GameConfig>()!.GetDataPlayer()!;
        // Opening character selection picks the first class again; the other classes' bags stay.
        Assert.Equal(0, restored._curRole);
        Assert.Contains(ItemIds.LargePotion, restored._itemBags[role]!);
        Assert.Equal(gems, (int)restored._diamonCollected);
        Assert.True(restored._expCollected >= 300);
        Assert.True(restored._numOfPlay > 0);
        // The download reached the local file too, with the password left out.
        var file = DataIO.For(second.World).LoadData()!;
        // The file still names the class that was played, while the record in memory was set back
        // to 0 by opening character selection.
        Assert.Equal(role, file._curRole);
        Assert.Contains(ItemIds.LargePotion, file._itemBags[role]!);
        Assert.True(string.IsNullOrEmpty(file._password));
    }

    /// <summary>
    /// Addresses and the certificate pin are set before the menu scene loads. The account service
    /// uses HTTPS with the host's own certificate, hence the pin; the data service is plain HTTP.
    /// The final TickUntil runs exactly one frame. The caller disposes the engine.
    /// </summary>
    GameEngine Client(string name)
    {
        var engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(Path.Combine(root, name))) { Headless = true, Seed = 3 });
        engine.Settings.SetString(ServiceAddresses.AccountKey, host.AccountAddress);
        engine.Settings.SetString(ServiceAddresses.DataKey, host.DataAddress);
        engine.Web.PinCertificate(host.AccountAddress, CertificatePin.FromFile(host.CertificateFile!));
        GameSetup.Register(engine);
        engine.Scenes.LoadSceneNow(SceneIndex.Menu);
        TickUntil(engine, () => true);
        return engine;
    }

    static MenuManager Hub(GameEngine engine) => engine.World.Instances.Get<MenuManager>()!;

    static string Result(MenuManager.PlayerLoginRegis view) => view.resultLogin!.Text;

    /// <summary>
    /// Fills the form, calls the click handler directly and ticks until done holds. The condition
    /// is first tested after one frame, so choose one that an earlier attempt's leftover text
    /// cannot satisfy.
    /// </summary>
    static void Submit(GameEngine engine, MenuManager.PlayerLoginRegis view, string name, string password, Action submit, Func<bool> done)
    {
        view.userInput!.Text = name;
        view.passInput!.Text = password;
        submit();
        TickUntil(engine, done);
    }

    // Frames at a fixed step; a frame that sent requests is held until their replies are in.
    static void TickUntil(GameEngine engine, Func<bool> done, int maxFrames = 600)
    {
        // 600 frames of 1/60 s are 10 seconds of game time. Waiting for replies uses real time, up
        // to 30 seconds per frame, and consumes no frames, so a slow machine does not exhaust the
        // limit.
        for (int i = 0; i < maxFrames; i++)
        {
            engine.Tick(1f / 60);
            if (engine.Web.Pending > 0) Assert.True(SpinWait.SpinUntil(() => engine.Web.Pending == 0, TimeSpan.FromSeconds(30)), "a reply never came");
            if (done()) return;
        }
        Assert.Fail("the flow did not get there within " + maxFrames + " frames");
    }
}
