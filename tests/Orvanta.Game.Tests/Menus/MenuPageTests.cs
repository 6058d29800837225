/*
 * Checks which menu page is open in a play-scene hub, and how direct calls, buttons, the hero HUD
 * interface, Escape and scene loads change that. The constructor builds the hub in the test
 * engine's world and runs one frame, so a test begins with the controller page open. Most checks
 * end in AssertOnlyOpen; tests tick where the effect needs a later frame and otherwise assert
 * straight after the call. xUnit creates a new instance of the class for each test case, so engine
 * and hub are not shared.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Tests.Menus;

public sealed class MenuPageTests : IDisposable
{
    readonly TestEngine t = new();
    readonly MenuManager hub;

    public MenuPageTests()
    {
        hub = MenuHub.Build(t.Engine.World);
        t.Tick();
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The null-forgiving mark does no check at run time, so a name without a page shows up as a
    /// failure where the result is used.
    /// </summary>
    MenuPage Page(string name) => hub.GetPage(name)!;

    /// <summary>
    /// Walks through the hub's whole page table, so a page left open behind the new one fails as
    /// well. The isOpen flag and the object's active state are compared separately because a page
    /// could change one and not the other.
    /// </summary>
    void AssertOnlyOpen(MenuPage open)
    {
        Assert.Same(open, hub.currentMenu);
        foreach (var page in hub.Pages.Values)
        {
            Assert.Equal(page == open, page.isOpen);
            Assert.Equal(page == open, page.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_controller_page_starts_open_and_is_the_only_home_page()
    {
        Assert.Same(hub, t.Engine.World.Instances.Get<MenuManager>());
        AssertOnlyOpen(hub.controllerMenu!);
        // Comparing the full list of home pages, not just one flag, makes a second home page fail
        // too.
        Assert.Equal([MenuHub.ControllerPage], hub.Pages.Values.Where(p => p.isHome).Select(p => p.Name));
        // A page with blockReturn set is not left by Escape, so the respawn page cannot be
        // dismissed that way.
        Assert.True(hub.cooldownRespawn!.blockReturn);
    }

    [Fact]
    public void ShowMenu_opens_one_page_at_a_time_by_reference_or_name_and_records_it()
    {
        hub.showMenu(hub.cooldownRespawn);
        AssertOnlyOpen(hub.cooldownRespawn!);
        Assert.Equal("cooldownRespawn", hub.menuAccess);

        Assert.True(hub.showMenu(MenuHub.DetailPage));
        AssertOnlyOpen(Page(MenuHub.DetailPage));

        // Opening the current page again closes and reopens it.
        hub.showMenu(hub.currentMenu);
        AssertOnlyOpen(Page(MenuHub.DetailPage));

        // The cast chooses the overload that takes a page, since a bare null would fit the string
        // overload too. A null page leaves the current one open.
        hub.showMenu((MenuPage?)null);
        AssertOnlyOpen(Page(MenuHub.DetailPage));
    }

    [Fact]
    public void An_unknown_page_name_warns_and_keeps_the_current_page()
    {
        // The capture has to exist before the call, or the warning would be logged unseen.
        using var log = new LogCapture(t.Engine.Log);
        Assert.False(hub.showMenu("inventoryPage"));
        AssertOnlyOpen(hub.controllerMenu!);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("inventoryPage"));
    }

    [Fact]
    public void Later_pages_join_by_name_and_a_second_page_of_one_name_is_refused()
    {
        var canvas = hub.GetComponent<UiCanvas>()!;
        var map = MenuHub.AddPage(hub, canvas, "mapPage", background: null);
        Assert.False(map.GameObject.ActiveSelf);
        Assert.True(hub.showMenu("mapPage"));
        AssertOnlyOpen(map);

        // The panel and its component are made by hand so that hub.AddPage is the call that meets
        // the duplicate name and throws.
        var copy = canvas.AddPanel("mapPage", UiPlace.Fill).GameObject.AddComponent<MenuPage>();
        Assert.Throws<ArgumentException>(() => hub.AddPage(copy));
        Assert.Same(map, hub.GetPage("mapPage"));
    }

    [Fact]
    public void A_transition_page_is_shown_but_not_recorded_as_the_last_page()
    {
        var trans = hub.portalTrans!;
        trans.transScene = -1;   // no scene of that index: the load ends at once and changes nothing
        hub.showMenu(trans);
        Assert.True(trans.isOpen);
        // The hub still holds the name of the page before the transition, although the transition
        // page is already open.
        Assert.Equal(MenuHub.ControllerPage, hub.menuAccess);
    }

    [Fact]
    public void A_transition_to_a_scene_the_build_list_lacks_says_so_and_returns_to_the_play_controls()
    {
        using var log = new Engine.Diagnostics.LogCapture(t.Engine.Log);
        hub.portalTrans!.transScene = 99;
        hub.showMenu(hub.portalTrans);
        // The failed load is handled in the frames after showMenu, so the return to the controller
        // page can only be checked after ticking.
        t.Tick(2);
        AssertOnlyOpen(hub.controllerMenu!);
        Assert.Contains(log.Entries, e => e.Message.Contains("build index 99"));
        Assert.False(hub.lobbyLayout.openLoad);
    }

    [Fact]
    public void Without_a_current_page_the_hub_falls_back_to_the_controller_page()
    {
        var extra = MenuHub.AddPage(hub, hub.GetComponent<UiCanvas>()!, "extraPage", background: null);
        hub.showMenu(extra);
        // Destroys the page while it is current, without showing another first, so the hub itself
        // has to find a replacement in the next frames.
        t.Engine.World.Destroy(extra.GameObject);
        t.Tick(2);
        AssertOnlyOpen(hub.controllerMenu!);
    }

    [Fact]
    public void The_status_button_opens_the_detail_page_and_its_close_button_returns()
    {
        var status = hub.controllerMenu!.GameObject.Transform.Find("statusBtn")!.GameObject.GetComponent<UiButton>()!;
        status.Click();
        AssertOnlyOpen(Page(MenuHub.DetailPage));
        // This takes the first button found under the page, so the caption check confirms it is
        // the close button before it is clicked.
        var close = Page(MenuHub.DetailPage).GameObject.GetComponentInChildren<UiButton>()!;
        Assert.Equal("Tutup", close.Text);
        close.Click();
        AssertOnlyOpen(hub.controllerMenu!);
    }

    [Fact]
    public void The_hero_hud_seam_writes_bars_warnings_and_target_and_returns_to_the_controls()
    {
        // Going through the interface exercises the calls as a caller that knows only IHeroHud
        // would make them.
        IHeroHud hud = hub;
        var view = hub.playerView;
        hud.SetHealth(0.5f, "50%");
        hud.SetStamina(0.25f, "25%");
        Assert.Equal((0.5f, "50%", 0.25f, "25%"), (view.playerHpBar!.Value, view.playerHpTxt!.Text, view.playerSpBar!.Value, view.playerSpTxt!.Text));

        Assert.False(view.warnCntRoll!.ActiveSelf);
        hud.SetRollWarning(true);
        hud.SetGuardWarning(true);
        Assert.True(view.warnCntRoll.ActiveSelf && view.warnCntDef!.ActiveSelf);
        hud.SetGuardWarning(false);
        Assert.False(view.warnCntDef.ActiveSelf);

        Assert.False(view.targetHpBar!.GameObject.ActiveSelf);
        // One call both reveals the bar and fills in its value and text; the bar is hidden until
        // then.
        hud.ShowTargetBar(0.75f, "Goblin ,Lvl 3");
        Assert.True(view.targetHpBar.GameObject.ActiveSelf);
        Assert.Equal((0.75f, "Goblin ,Lvl 3"), (view.targetHpBar.Value, view.targetHpTxt!.Text));
        hud.HideTargetBar();
        Assert.False(view.targetHpBar.GameObject.ActiveSelf);

        // Leaves the controller page first; otherwise the last check would pass even if
        // ShowControllerPage did nothing.
        hub.showMenu(hub.cooldownRespawn);
        hud.ShowControllerPage();
        AssertOnlyOpen(hub.controllerMenu!);
    }

    /// <summary>
    /// The strings are page names looked up in the hub. With ("playerDetail", true, null) the page
    /// is shown, Escape is pressed and playerDetail must still be current; with false in the middle
    /// the hub must have moved to controllerMenu.
    /// </summary>
    [Theory]
    // page shown, its flags  ->  the page Escape leaves for (null: it stays)
    [InlineData("playerDetail", false, "controllerMenu")]
    [InlineData("playerDetail", true, null)]                 // blockReturn
    [InlineData("controllerMenu", false, "login")]           // the home page goes to the login page
    public void Escape_leaves_a_play_scene_page_as_its_flags_say(string shown, bool blockReturn, string? expected)
    {
        // The home page needs somewhere to go, so a login page is added and handed to the hub as
        // loginScene before Escape is pressed.
        var login = MenuHub.AddPage(hub, hub.GetComponent<UiCanvas>()!, "login", background: null);
        hub.loginScene = login;
        var page = Page(shown);
        page.blockReturn = blockReturn;
        hub.showMenu(page);
        // Gives the page a frame of its own before the press, which the following tick then
        // handles.
        t.Tick();
        t.Engine.Input.ScriptPress("pause");
        t.Tick();
        Assert.Same(expected is null ? page : Page(expected), hub.currentMenu);
    }

    [Fact]
    public void A_menu_scene_hub_replaces_the_play_hub_and_ends_the_run_s_quests()
    {
        var quests = Game.Quests.QuestManager.Create(t.Engine.World, database: null);
        t.Tick();
        // A hub built with isGameplay false takes over from the existing one, whereas a second
        // play hub gives way to the first, as the loading test shows.
        var menu = MenuHub.Build(t.Engine.World, isGameplay: false);
        t.Tick();
        Assert.Same(menu, t.Engine.World.Instances.Get<MenuManager>());
        Assert.False(hub.GameObject.IsAlive);
        Assert.False(quests.GameObject.IsAlive);
    }

    [Fact]
    public void The_loading_page_starts_one_background_load_and_the_next_play_scene_keeps_the_first_hub()
    {
        int builds = 0;
        var kept = hub;
        // The scene's builder makes a hub of its own, as a play scene does, and counts its runs to
        // reveal a repeated load.
        t.Engine.Scenes.Register(new Orvanta.Engine.Scenes.SceneDefinition("next", w => { builds++; MenuHub.Build(w); }));
        kept.portalTrans!.transScene = t.Engine.Scenes.IndexOf("next");
        kept.showMenu(kept.portalTrans);
        // Several frames pass so that a loading page asking for the scene again in each frame
        // would push the count above 1.
        t.Tick(4);

        Assert.Equal(1, builds);
        Assert.Equal("next", t.Engine.World.ActiveScene.Name);
        Assert.Same(kept, t.Engine.World.Instances.Get<MenuManager>());
        Assert.True(kept.GameObject.IsAlive);
        // The surviving hub must also have left the transition page, or the new scene would begin
        // behind it.
        Assert.Same(kept.controllerMenu, kept.currentMenu);
        Assert.False(kept.lobbyLayout.openLoad);
    }

    [Fact]
    public void Showing_a_page_records_its_name_for_tutorials()
    {
        // The recorder has to be in the world before the page is shown, since the key is written
        // at that moment: "sh" followed by the page name.
        var recorder = t.Engine.World.CreateObject("Recorder").AddComponent<Orvanta.Game.Player.Actions.ActionRecorder>();
        hub.showMenu(Page(MenuHub.DetailPage));
        Assert.Contains("sh" + MenuHub.DetailPage, recorder.recordKeyList);
    }
}
