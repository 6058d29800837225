/*
 * Measures the built menu hub in several window sizes and both control styles, checking that
 * widgets stay inside the window, do not overlap, keep a usable size and sit where the style wants
 * them. Show applies a style and a size and ticks, and Live then collects a page's elements for
 * measuring, so a test calls them in that order. Other tests follow the marks on the buttons as
 * bindings change or as the player moves between keyboard and gamepad. Those replace the input
 * script, whose effect lasts until the next one. The constructor shows the occasional widgets
 * before any test runs.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Hud;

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

    // Each screen in each control style.
    public static TheoryData<int, int, ControlStyle> StyledScreens
    {
        get
        {
            var data = new TheoryData<int, int, ControlStyle>();
            // The styles come from the enum itself, so a new one is measured in the three sizes
            // without a change here.
            foreach (var style in Enum.GetValues<ControlStyle>())
                foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (1024, 768) }) data.Add(w, h, style);
            return data;
        }
    }

    /// <summary>
    /// Rectangles are only worth reading after the tick, which lets the layout follow the new style
    /// and size.
    /// </summary>
    void Show(int width, int height, ControlStyle style)
    {
        t.Engine.World.Instances.Get<IHudControlStyle>()!.Apply(style);
        t.Engine.Screen.Resize(width, height);
        t.Tick();
    }

    /// <summary>
    /// Collects the elements of the page and its children, leaving out hidden ones: the joystick,
    /// hidden on the desktop, is missing from the control count there.
    /// </summary>
    List<UiElement> Live(MenuPage page)
    {
        var all = new List<UiElement>();
        page.GameObject.GetComponentsInChildren(all);
        return all;
    }

    [Theory]
    [MemberData(nameof(StyledScreens))]
    public void Every_widget_of_every_page_lies_inside_the_window(int width, int height, ControlStyle style)
    {
        Show(width, height, style);
        foreach (var page in hub.Pages.Values)
        {
            hub.showMenu(page);
            // A transition page with no scene to load gives way at the next frame: measure it as shown.
            if (!page.isTrans) t.Tick();
            var elements = Live(page);
            // Without this, a page that yielded no elements would pass the loop unchecked.
            Assert.NotEmpty(elements);
            foreach (var e in elements)
            {
                var r = e.ScreenRect;
                // Stands before the scroll view exception, so scrolled content must have a size
                // too, even though it may leave the window.
                Assert.False(r.IsEmpty, $"{page.Name}/{e.GameObject.Name} has no size");
                // A scroll view's content runs past it on purpose; the view itself is measured.
                if (e is not UiScrollView && e.GameObject.GetComponentInParent<UiScrollView>() is not null) continue;
                // The hundredth of a pixel allows for float rounding in scaled positions.
                Assert.True(r.X >= -0.01f && r.Y >= -0.01f && r.Right <= width + 0.01f && r.Bottom <= height + 0.01f,
                    $"{page.Name}/{e.GameObject.Name} at {r} leaves the {width}x{height} window");
            }
        }
    }

    [Theory]
    [MemberData(nameof(StyledScreens))]
    public void No_two_hud_controls_overlap_and_they_keep_a_usable_size(int width, int height, ControlStyle style)
    {
        Show(width, height, style);
        // Sizes below are given in reference units and turned into pixels with this factor: at
        // 1.5, the smallest control is 60 by 48 pixels.
        float scale = hub.GetComponent<UiCanvas>()!.ScaleFactor;
        // The exact count checked next catches a control that vanished, which the overlap check
        // alone would never notice.
        var controls = Live(hub.controllerMenu!).Where(e => e is UiButton or OnScreenButton or OnScreenJoystick).ToList();
        // The stick (touch only), attack, three skills, roll, guard, item, lock, four body parts, the status, bag,
        // crafting, quit and menu buttons, the quest controls: talk, quest log and return, and chat, room and voice.
        Assert.Equal(style == ControlStyle.Touch ? 24 : 23, controls.Count);
        for (int i = 0; i < controls.Count; i++)
        {
            var a = controls[i].ScreenRect;
            Assert.True(a.Width >= 40 * scale && a.Height >= 32 * scale, $"{controls[i].GameObject.Name} is too small: {a}");
            // Starting at i + 1 compares each pair once and no control with itself; 24 controls
            // make 276 pairs.
            for (int j = i + 1; j < controls.Count; j++)
                Assert.True(a.Intersect(controls[j].ScreenRect).IsEmpty,
                    $"{controls[i].GameObject.Name} {a} overlaps {controls[j].GameObject.Name} {controls[j].ScreenRect}");
        }
    }

    [Theory]
    [MemberData(nameof(StyledScreens))]
    public void No_two_hud_texts_overlap(int width, int height, ControlStyle style)
    {
        Show(width, height, style);
        var texts = Live(hub.controllerMenu!).OfType<UiText>().ToList();
        for (int i = 0; i < texts.Count; i++)
        {
            // The smallest font is 14 reference units, scaled like the layout, so small print
            // fails here even when nothing overlaps.
            Assert.True(texts[i].ScaledFontSize >= 14 * hub.GetComponent<UiCanvas>()!.ScaleFactor - 0.01f);
            for (int j = i + 1; j < texts.Count; j++)
                Assert.True(texts[i].ScreenRect.Intersect(texts[j].ScreenRect).IsEmpty,
                    $"{texts[i].GameObject.Name} {texts[i].ScreenRect} overlaps {texts[j].GameObject.Name} {texts[j].ScreenRect}");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_touch_hud_keeps_its_corners(int width, int height)
    {
        Show(width, height, ControlStyle.Touch);
        var view = hub.playerView;
        // Y grows downwards. In a 1280x720 window the health bar has to end left of 640 and above
        // 180.
        var hp = view.playerHpBar!.ScreenRect;
        Assert.True(hp.Right < width / 2f && hp.Bottom < height / 4f, $"health bar at {hp}");
        // In the same window the stick must end before about 427 and begin below 360, in the lower
        // left.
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

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_desktop_hud_lines_the_controls_up_as_square_slots_at_the_bottom_centre(int width, int height)
    {
        Show(width, height, ControlStyle.Desktop);
        var view = hub.playerView;
        // Stick and look pad belong to touch, so the desktop style must hide them.
        Assert.False(view.playerJoystick!.GameObject.ActiveInHierarchy);
        Assert.False(view.lookPad!.GameObject.ActiveInHierarchy);
        // Listed in the order they stand on screen, from left to right; the last loop of the test
        // depends on it.
        OnScreenButton[] bar = [view.rollBtn!, view.guardBtn!, view.itemBtn!, .. view.skillBtns, view.attackBtn!, view.lockBtn!];
        var first = bar[0].ScreenRect;
        // The bar runs from the left edge of its first slot to the right edge of its last, and the
        // middle may miss the window's centre by less than a pixel.
        float left = first.X, right = bar[^1].ScreenRect.Right;
        Assert.True(MathF.Abs((left + right) / 2 - width / 2f) < 1, $"the bar {left}..{right} is off centre");
        foreach (var slot in bar)
        {
            var r = slot.ScreenRect;
            // Both the flag and the measured sides are checked, since a button can be marked
            // square and still be stretched.
            Assert.True(slot.Square && MathF.Abs(r.Width - r.Height) < 0.01f, $"{slot.GameObject.Name} is no square slot: {r}");
            // The slots share one top edge, and at a height of 720 their bottoms must lie below
            // 648.
            Assert.True(MathF.Abs(r.Y - first.Y) < 0.01f && r.Bottom > height * 0.9f, $"{slot.GameObject.Name} leaves the bottom row: {r}");
        }
        // Left to right in their groups.
        for (int i = 1; i < bar.Length; i++) Assert.True(bar[i].ScreenRect.X > bar[i - 1].ScreenRect.Right);
    }

    [Fact]
    public void Switching_back_to_touch_restores_the_layout_as_built()
    {
        var view = hub.playerView;
        Show(1280, 720, ControlStyle.Touch);
        // ToList reads the rectangles now. Left as a lazy query it would be evaluated after the
        // switches and compare the final layout with itself.
        var before = Live(hub.controllerMenu!).Select(e => (e.GameObject.Name, e.ScreenRect)).ToList();
        Show(1280, 720, ControlStyle.Desktop);
        Show(1280, 720, ControlStyle.Touch);
        Assert.Equal(before, Live(hub.controllerMenu!).Select(e => (e.GameObject.Name, e.ScreenRect)));
        Assert.True(view.playerJoystick!.GameObject.ActiveSelf && view.lookPad!.GameObject.ActiveSelf);
        // Square slots are a desktop feature, so the way back has to clear the flag on each button
        // as well.
        Assert.All(Live(hub.controllerMenu!).OfType<OnScreenButton>(), b => Assert.False(b.Square));
    }

    [Fact]
    public void The_voice_button_shows_one_mark_as_built_the_voice_off_one()
    {
        var view = hub.playerView;
        // Exactly one of the two marks may be visible, and a newly built hub starts with the
        // voice-off one.
        Assert.Equal((false, true), (view.objVoice!.ActiveSelf, view.objNoVoice!.ActiveSelf));
    }

    static string Hint(OnScreenButton button) => Child<UiText>(button, "keyHint").Text;

    [Fact]
    public void Each_on_screen_button_shows_its_key_and_follows_a_rebinding()
    {
        var view = hub.playerView;
        OnScreenButton[] buttons = [view.attackBtn!, view.rollBtn!, view.guardBtn!, view.itemBtn!, .. view.skillBtns, view.lockBtn!];
        // The expected keys follow the order of the array above, with the three skills in the
        // middle as 1, 2 and 3.
        Assert.Equal(["J", "Space", "Shift", "G", "1", "2", "3", "T"], buttons.Select(Hint));

        // "S1" is the binding behind the first skill button; its hint follows at the next tick.
        t.Engine.Input.Bindings.SetButton("S1", [ButtonSource.Of(Key.Z)]);
        t.Tick();
        Assert.Equal("Z", Hint(view.skillBtns[0]));
        // This replaces the whole set of bindings. Roll is left with a pad button only and so has
        // no key to show, while S1, not mentioned in the text, goes from Z back to its default 1.
        t.Engine.Input.Bindings = InputBindings.Parse("""{ "buttons": { "roll": ["Pad:A"] } }""", "input.json", t.Engine.Log);
        t.Tick();
        Assert.Equal(("", "1"), (Hint(view.rollBtn!), Hint(view.skillBtns[0])));
    }

    [Theory]
    [MemberData(nameof(StyledScreens))]
    public void Every_key_hint_and_pad_glyph_lies_inside_its_button(int width, int height, ControlStyle style)
    {
        Show(width, height, style);
        // Keyboard first: once UsePad has run, the hints stay on the gamepad, so the other order
        // would never measure the keys.
        foreach (bool pad in new[] { false, true })
        {
            if (pad) UsePad();
            foreach (var button in Live(hub.controllerMenu!).OfType<OnScreenButton>())
            {
                var face = button.ScreenRect;
                UiElement[] marks = [Child<UiText>(button, "keyHint"), Child<UiImage>(button, "padGlyph")];
                // Hidden marks are skipped, since the glyph is only shown for a gamepad.
                foreach (var mark in marks.Where(m => m.GameObject.ActiveSelf))
                {
                    var r = mark.ScreenRect;
                    // All four corners are tested. On a square button they must lie within its
                    // sides; on a round one, within half its width of the centre, so on a face 80
                    // wide no corner may be more than 40 away.
                    foreach (var (x, y) in new[] { (r.X, r.Y), (r.Right, r.Y), (r.X, r.Bottom), (r.Right, r.Bottom) })
                        Assert.True(button.Square
                                ? x >= face.X - 0.01f && x <= face.Right + 0.01f && y >= face.Y - 0.01f && y <= face.Bottom + 0.01f
                                : System.Numerics.Vector2.Distance(new(x, y), face.Center) <= face.Width / 2 + 0.01f,
                            $"{button.GameObject.Name}'s {mark.GameObject.Name} {r} leaves its button {face} ({style})");
                }
            }
        }
    }

    [Fact]
    public void A_gamepad_press_turns_the_hints_to_pad_glyphs_and_a_key_turns_them_back()
    {
        var view = hub.playerView;
        OnScreenButton[] buttons = [view.attackBtn!, view.rollBtn!, view.guardBtn!, view.itemBtn!, .. view.skillBtns, view.lockBtn!];
        UsePad();
        // With a gamepad the same text child carries the name of the pad control, and the glyph
        // image is shown as well. The escape is an arrow pointing up.
        Assert.Equal(["X", "A", "LB", "Y", "LT", "RT", "D\u2191", "RS"], buttons.Select(Hint));
        Assert.All(buttons, b => Assert.True(Child<UiImage>(b, "padGlyph").GameObject.ActiveSelf));
        // The shape depends on the control: guard, on LB, gets the wide glyph, and roll, on A,
        // gets the colour of that button.
        Assert.Equal(PadGlyphs.Wide, Child<UiImage>(view.guardBtn!, "padGlyph").Sprite);
        Assert.Equal(HudColors.GlyphA, Child<UiImage>(view.rollBtn!, "padGlyph").Color);
        // A button with no pad control shows neither a glyph nor a key.
        t.Engine.Input.Bindings.SetButton("useItem", [ButtonSource.Of(Key.G)]);
        t.Tick();
        // Use item now has only a key, and a key is not shown while the gamepad is in use, so both
        // marks are empty.
        Assert.Equal("", Hint(view.itemBtn!));
        Assert.False(Child<UiImage>(view.itemBtn!, "padGlyph").GameObject.ActiveSelf);

        // A single key press brings the keys back for all the buttons, including G for the item
        // that had no pad control.
        Script("""[{ "frame": 0, "keys": ["K"] }]""");
        Assert.Equal(["J", "Space", "Shift", "G", "1", "2", "3", "T"], buttons.Select(Hint));
        Assert.All(buttons, b => Assert.False(Child<UiImage>(b, "padGlyph").GameObject.ActiveSelf));
    }

    /// <summary>
    /// One scripted pad press is enough to make the gamepad the device in use.
    /// </summary>
    void UsePad() => Script("""[{ "frame": 0, "pad": ["DPadLeft"] }]""");

    /// <summary>
    /// Each script starts at its own frame 0, however many ticks went before. The three ticks play
    /// the press and give the hints time to change.
    /// </summary>
    void Script(string json)
    {
        t.Engine.Input.Script = ScriptedInput.Parse(json, "test", t.Engine.Input.Bindings);
        t.Tick(3);
    }

    /// <summary>
    /// Looks the child up by name, so renaming "keyHint" or "padGlyph" in the layout breaks these
    /// tests with an exception, not with a failed comparison.
    /// </summary>
    static T Child<T>(OnScreenButton button, string name) where T : Component =>
        button.GameObject.Transform.Find(name)!.GameObject.GetComponent<T>()!;
}
