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
        using var measured = new MeasuredScene(scene, width, height);
        var faults = new List<string>();
        if (measured.Engine.World.Instances.Get<MenuManager>() is { } hub) faults.AddRange(CheckPages(measured, hub));
        faults.AddRange(CheckOtherScreens(measured));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.True(measured.Audit.Checked > 5, $"only {measured.Audit.Checked} elements were looked at");
    }

    // The HUD page has a table of its own (both control styles); here it only carries the chat panel.
    static IEnumerable<string> CheckPages(MeasuredScene measured, MenuManager hub)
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
            measured.Step();
            foreach (var fault in measured.Audit.Check(page.GameObject)) yield return fault;
            if (byHand) page.GameObject.SetActive(false);
        }
        if (hub.controllerMenu is { } hud && hud.GameObject.Transform.Find("chatPanel") is { } chat)
        {
            hub.showMenu(hud);
            chat.GameObject.SetActive(true);
            measured.Step();
            foreach (var fault in measured.Audit.Check(chat.GameObject)) yield return fault;
        }
    }

    // Screens on canvases of their own (markers that follow the world are not pages), shown by hand when hidden.
    static readonly string[] OtherScreens = ["Lobby Screen", "Tutorial Canvas/panelTutorial", "Wait Cover/blockProgress"];

    static IEnumerable<string> CheckOtherScreens(MeasuredScene measured)
    {
        foreach (var path in OtherScreens)
        {
            if (measured.Engine.World.Find(path) is not { } screen) continue;
            bool wasActive = screen.ActiveSelf;
            screen.SetActive(true);
            measured.Step();
            foreach (var fault in measured.Audit.Check(screen)) yield return fault;
            screen.SetActive(wasActive);
        }
    }
}
