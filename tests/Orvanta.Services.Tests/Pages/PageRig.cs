using Orvanta.Engine;
using Orvanta.Engine.Core;
using Orvanta.Engine.Storage;
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;
using Orvanta.Game;
using Orvanta.Game.Contracts;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;
using Orvanta.Game.Web;
using Orvanta.Services.Hosting;

namespace Orvanta.Services.Tests.Pages;

/// <summary>The session holder's stand-in: the logged-in user and the credential from the login reply.</summary>
sealed class FakeSession : Component, ISession
{
    public string User { get; set; } = "";
    public string Credential { get; set; } = "";

    protected internal override void OnCreated() => World.Instances.Register<ISession>(this, DuplicateRule.TakeOver);
}

/// <summary>
/// A headless game engine pointed at a real services host (its certificate pinned), with a hub
/// carrying the ranking, friends, settings and web pages. Web replies are awaited, never waited for.
/// </summary>
sealed class PageRig : IDisposable
{
    // Only so a fault fails the run instead of hanging it; the passing path never waits for it.
    static readonly TimeSpan Guard = TimeSpan.FromMinutes(1);
    const int MaxRounds = 30;
    readonly string folder = Directory.CreateTempSubdirectory("orvanta-pages-").FullName;

    public PageRig(RunningServices host, Session? player = null)
    {
        Engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true, Seed = 1 });
        GameSetup.Register(Engine);
        Engine.Settings.SetString(ServiceAddresses.AccountKey, host.AccountAddress);
        Engine.Settings.SetString(ServiceAddresses.DataKey, host.DataAddress);
        Engine.Web.PinCertificate(host.AccountAddress, CertificatePin.FromFile(host.CertificateFile!));
        if (player is not null)
        {
            Engine.Settings.SetString("username", player.Name);
            Engine.World.CreateObject("Session").AddComponent(new FakeSession { User = player.Name, Credential = player.Credential });
        }
        var canvas = Engine.World.CreateCanvas("Menu Hub", MenuHub.SortOrder);
        Hub = canvas.GameObject.AddComponent<MenuManager>();
        Items = ScreenContent.LoadItems(Engine.Log);
        SocialPages.Build(Hub, canvas, Items, inGame: false);
        Tick();
    }

    public GameEngine Engine { get; }
    public MenuManager Hub { get; }
    public ItemDataBase? Items { get; }

    public void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(1f / 60);
    }

    /// <summary>Awaits the requests under way and ticks, round by round, until the condition holds.</summary>
    public async Task Until(Func<bool> condition, Func<IEnumerable<WebOperation?>> requests)
    {
        for (int round = 0; !condition(); round++)
        {
            Assert.True(round < MaxRounds, "the page did not settle");
            await Task.WhenAll(requests().OfType<WebOperation>().Select(r => r.Arrival)).WaitAsync(Guard);
            Tick();
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
