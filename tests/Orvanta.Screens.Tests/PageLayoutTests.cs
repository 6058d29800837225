using Orvanta.Engine;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.Storage;
using Orvanta.Engine.UI;
using Orvanta.Game;
using Orvanta.Game.Menus;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Screens.Tests;

/// <summary>Every page of the menu and play scenes, laid out at both window sizes, measured with the font the window draws with.</summary>
public sealed class PageLayoutTests
{
    public static TheoryData<int, int, int> Scenes()
    {
        var data = new TheoryData<int, int, int>();
        foreach (int scene in (int[])[SceneIndex.Menu, SceneIndex.CoopMap, SceneIndex.ReadyLobby, SceneIndex.Tutorial])
            foreach (var (w, h) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1920, 1080)])
                data.Add(scene, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_page_fits_the_window_without_overlap_or_clipped_text(int scene, int width, int height)
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-layout-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var fonts = FontLibrary.Load(new Log());
            Assert.True(fonts.FontFile is not null, "the layout check needs a TrueType font (fonts-dejavu-core)");
            using var engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true, Seed = 1 });
            engine.Screen.Resize(width, height);
            GameSetup.Register(engine);
            engine.Scenes.LoadSceneNow(scene);
            engine.Tick(1f / 60);
            var audit = new UiLayoutAudit(new FontTextMeasure(fonts));
            var faults = new List<string>();
            if (engine.World.Instances.Get<MenuManager>() is { } hub) faults.AddRange(CheckPages(engine, hub, audit));
            faults.AddRange(CheckOtherScreens(engine, audit));
            Assert.True(faults.Count == 0, string.Join('\n', faults));
            Assert.True(audit.Checked > 5, $"only {audit.Checked} elements were looked at");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    // The HUD page is laid out by its own checks; here it only carries the chat panel.
    static IEnumerable<string> CheckPages(GameEngine engine, MenuManager hub, UiLayoutAudit audit)
    {
        foreach (var page in hub.Pages.Values.OrderBy(p => p.Name, StringComparer.Ordinal).ToList())
        {
            if (page == hub.controllerMenu) continue;
            // A loading page would start its load, and a locked page refuses to open: show those by hand.
            bool byHand = page.isTrans;
            if (!byHand) hub.showMenu(page);
            if (!page.isOpen) byHand = true;
            if (byHand)
            {
                hub.currentMenu?.GameObject.SetActive(false);
                page.GameObject.SetActive(true);
            }
            Step(engine);
            foreach (var fault in audit.Check(page.GameObject)) yield return fault;
            if (byHand) page.GameObject.SetActive(false);
        }
        if (hub.controllerMenu is { } hud && hud.GameObject.Transform.Find("chatPanel") is { } chat)
        {
            hub.showMenu(hud);
            chat.GameObject.SetActive(true);
            Step(engine);
            foreach (var fault in audit.Check(chat.GameObject)) yield return fault;
        }
    }

    // Screens on canvases of their own (markers that follow the world are not pages), shown by hand when hidden.
    static readonly string[] OtherScreens = ["Lobby Screen", "Tutorial Canvas/panelTutorial", "Wait Cover/blockProgress"];

    static IEnumerable<string> CheckOtherScreens(GameEngine engine, UiLayoutAudit audit)
    {
        foreach (var path in OtherScreens)
        {
            if (engine.World.Find(path) is not { } screen) continue;
            bool wasActive = screen.ActiveSelf;
            screen.SetActive(true);
            Step(engine);
            foreach (var fault in audit.Check(screen)) yield return fault;
            screen.SetActive(wasActive);
        }
    }

    static void Step(GameEngine engine)
    {
        engine.Tick(1f / 60);
        engine.Tick(1f / 60);
    }
}
