using Orvanta.Engine.Input;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tests.Menus;

public sealed class HudLayoutTests : IDisposable
{
    readonly TestEngine t = new();
    readonly MenuManager hub;

    public HudLayoutTests()
    {
        hub = MenuHub.Build(t.Engine.World);
        // Everything that is shown only at times is shown here, so it is measured too.
        var view = hub.playerView;
        view.parentTgtView!.SetActive(true);
        view.warnCntRoll!.SetActive(true);
        view.warnCntDef!.SetActive(true);
        view.targetHpBar!.GameObject.SetActive(true);
        view.talkButton!.SetActive(true);
        view.returnButton!.SetActive(true);
        t.Tick();
    }

    public void Dispose() => t.Dispose();

    // The reference size, full HD, and a narrower 4:3 window the layout must still fit.
    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 } };

    List<UiElement> Live(MenuPage page)
    {
        var all = new List<UiElement>();
        page.GameObject.GetComponentsInChildren(all);
        return all;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_widget_of_every_page_lies_inside_the_window(int width, int height)
    {
        t.Engine.Screen.Resize(width, height);
        foreach (var page in hub.Pages.Values)
        {
            hub.showMenu(page);
            // A transition page with no scene to load gives way at the next frame: measure it as shown.
            if (!page.isTrans) t.Tick();
            var elements = Live(page);
            Assert.NotEmpty(elements);
            foreach (var e in elements)
            {
                var r = e.ScreenRect;
                Assert.False(r.IsEmpty, $"{page.Name}/{e.GameObject.Name} has no size");
                // A scroll view's content runs past it on purpose; the view itself is measured.
                if (e is not UiScrollView && e.GameObject.GetComponentInParent<UiScrollView>() is not null) continue;
                Assert.True(r.X >= -0.01f && r.Y >= -0.01f && r.Right <= width + 0.01f && r.Bottom <= height + 0.01f,
                    $"{page.Name}/{e.GameObject.Name} at {r} leaves the {width}x{height} window");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_two_hud_controls_overlap_and_they_keep_a_usable_size(int width, int height)
    {
        t.Engine.Screen.Resize(width, height);
        t.Tick();
        float scale = hub.GetComponent<UiCanvas>()!.ScaleFactor;
        var controls = Live(hub.controllerMenu!).Where(e => e is UiButton or OnScreenButton or OnScreenJoystick).ToList();
        // The stick, attack, three skills, roll, guard, item, lock, four body parts, the status, bag,
        // crafting, quit and menu buttons, the quest controls: talk, quest log and return, and chat, room and voice.
        Assert.Equal(24, controls.Count);
        for (int i = 0; i < controls.Count; i++)
        {
            var a = controls[i].ScreenRect;
            Assert.True(a.Width >= 40 * scale && a.Height >= 32 * scale, $"{controls[i].GameObject.Name} is too small: {a}");
            for (int j = i + 1; j < controls.Count; j++)
                Assert.True(a.Intersect(controls[j].ScreenRect).IsEmpty,
                    $"{controls[i].GameObject.Name} {a} overlaps {controls[j].GameObject.Name} {controls[j].ScreenRect}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_two_hud_texts_overlap(int width, int height)
    {
        t.Engine.Screen.Resize(width, height);
        t.Tick();
        var texts = Live(hub.controllerMenu!).OfType<UiText>().ToList();
        for (int i = 0; i < texts.Count; i++)
        {
            Assert.True(texts[i].ScaledFontSize >= 14 * hub.GetComponent<UiCanvas>()!.ScaleFactor - 0.01f);
            for (int j = i + 1; j < texts.Count; j++)
                Assert.True(texts[i].ScreenRect.Intersect(texts[j].ScreenRect).IsEmpty,
                    $"{texts[i].GameObject.Name} {texts[i].ScreenRect} overlaps {texts[j].GameObject.Name} {texts[j].ScreenRect}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_hud_keeps_its_corners(int width, int height)
    {
        t.Engine.Screen.Resize(width, height);
        t.Tick();
        var view = hub.playerView;
        var hp = view.playerHpBar!.ScreenRect;
        Assert.True(hp.Right < width / 2f && hp.Bottom < height / 4f, $"health bar at {hp}");
        var stick = view.playerJoystick!.ScreenRect;
        Assert.True(stick.Right < width / 3f && stick.Y > height / 2f, $"stick at {stick}");
        foreach (var skill in view.skillBtns)
            Assert.True(skill.ScreenRect.X > width / 2f && skill.ScreenRect.Y > height / 2f, $"skill at {skill.ScreenRect}");
        // The cooldown label sits over its skill button.
        for (int i = 0; i < 3; i++)
            Assert.False(view.cdText[i].ScreenRect.Intersect(view.skillBtns[i].ScreenRect).IsEmpty);
        // Warnings sit right under the bars.
        Assert.True(view.warnCntRoll!.GetComponent<UiImage>()!.ScreenRect.Y < height / 6f);
    }

    static string Hint(OnScreenButton button) => button.GameObject.Transform.Find("keyHint")!.GameObject.GetComponent<UiText>()!.Text;

    [Fact]
    public void Each_on_screen_button_shows_its_key_and_follows_a_rebinding()
    {
        var view = hub.playerView;
        OnScreenButton[] buttons = [view.attackBtn!, view.rollBtn!, view.guardBtn!, view.itemBtn!, .. view.skillBtns, view.lockBtn!];
        Assert.Equal(["J", "Space", "Shift", "G", "1", "2", "3", "T"], buttons.Select(Hint));

        t.Engine.Input.Bindings.SetButton("S1", [ButtonSource.Of(Key.Z)]);
        t.Tick();
        Assert.Equal("Z", Hint(view.skillBtns[0]));
        t.Engine.Input.Bindings = InputBindings.Parse("""{ "buttons": { "roll": ["Pad:A"] } }""", "input.json", t.Engine.Log);
        t.Tick();
        Assert.Equal(("", "1"), (Hint(view.rollBtn!), Hint(view.skillBtns[0])));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_key_hint_lies_inside_its_round_button(int width, int height)
    {
        t.Engine.Screen.Resize(width, height);
        t.Tick();
        foreach (var button in Live(hub.controllerMenu!).OfType<OnScreenButton>())
        {
            var disc = button.ScreenRect;
            var hint = button.GameObject.Transform.Find("keyHint")!.GameObject.GetComponent<UiText>()!.ScreenRect;
            foreach (var (x, y) in new[] { (hint.X, hint.Y), (hint.Right, hint.Y), (hint.X, hint.Bottom), (hint.Right, hint.Bottom) })
                Assert.True(System.Numerics.Vector2.Distance(new(x, y), disc.Center) <= disc.Width / 2 + 0.01f,
                    $"{button.GameObject.Name}'s key hint {hint} leaves its disc {disc}");
        }
    }
}
