/*
 * Drives sliders, toggles and dropdowns through UiHarness as a user would, with pointer presses at
 * window pixels and key taps on the focused control. Listeners on OnValueChanged collect what each
 * control announces, so the tests check the number and order of the events as well as the final
 * value. Coordinates are worked out from each control's place on a 1280x720 window at scale 1.
 */
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>Slider, toggle and dropdown worked with the pointer and the keys.</summary>
public sealed class UiValueControlTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no control, focus or open
    /// dropdown carries over between them.
    /// </summary>
    readonly UiHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void A_slider_jumps_to_a_press_on_its_track_and_follows_the_drag_within_its_limits()
    {
        // Track (540, 350, 200x20).
        var slider = h.Canvas.AddSlider("Volume", UiPlace.Centered(200, 20));
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The value is the pointer's distance along the track: (590 - 540) / 200 = 0.25, then 0.75
        // at 690. At 900 the ratio would be 1.8 and is held at 1.
        h.Down(590, 360);
        h.Down(690, 300);  // dragging may leave the track
        h.Down(900, 360);
        h.Up(900, 360);
        h.Down(100, 360);  // a press elsewhere does not move it
        h.Up(100, 360);

        // Exactly three events: neither the releases nor the press outside the track may announce
        // a value.
        Assert.Equal([0.25f, 0.75f, 1f], seen);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void Whole_number_sliders_round_and_step_by_one_with_the_arrow_keys_when_focused()
    {
        var slider = h.Canvas.AddSlider("Quality", UiPlace.Centered(200, 20), min: 0, max: 10, wholeNumbers: true);
        // The pointer is at (597 - 540) / 200 = 0.285 of the track, and 2.85 rounds to 3.
        h.Click(597, 360);  // 2.85 of the way
        Assert.Equal(3f, slider.Value);

        Assert.True(h.Ui.SetFocus(slider));
        h.Tap(Key.Right);
        Assert.Equal(4f, slider.Value);
        // Values set from code are held to the limits too, so 42 ends at the maximum of 10.
        slider.Value = 42;
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_a_group_keeps_one_on()
    {
        var group = new UiToggleGroup();
        var a = h.Canvas.AddToggle("A", "Easy", UiPlace.At(UiAnchor.TopLeft, 0, 0, 200, 30), isOn: true, group);
        var b = h.Canvas.AddToggle("B", "Hard", UiPlace.At(UiAnchor.TopLeft, 0, 40, 200, 30), group: group);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(on => changes.Add($"a{on}"));
        b.OnValueChanged.AddListener(on => changes.Add($"b{on}"));

        h.Click(100, 55);   // b on, a off
        // This click may change nothing and announce nothing, which is why the list below holds
        // only the two entries from the first click.
        h.Click(100, 55);   // the last one on stays on
        Assert.Equal(["aFalse", "bTrue"], changes); // the others are turned off first
        Assert.Same(b, group.ActiveToggle);

        // Without a group a toggle can also be turned off again, here by the space key once it has
        // focus.
        var free = h.Canvas.AddToggle("Free", "Music", UiPlace.At(UiAnchor.TopLeft, 0, 80, 200, 30));
        h.Click(10, 95);
        Assert.True(free.IsOn);
        h.Ui.SetFocus(free);
        h.Tap(Key.Space);
        Assert.False(free.IsOn);
    }

    [Fact]
    public void A_dropdown_opens_on_click_picks_an_option_and_an_outside_click_only_closes_it()
    {
        // Box (100, 100, 200x30); the open list below it, one 30 px row per option.
        var dropdown = h.Canvas.AddDropdown("Quality", UiPlace.At(UiAnchor.TopLeft, 100, 100, 200, 30), ["Low", "Mid", "High"]);
        int clicks = 0;
        h.Canvas.AddButton("Behind", "Behind", UiPlace.At(UiAnchor.TopLeft, 100, 300, 200, 50), () => clicks++);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);

        h.Click(150, 115);
        Assert.True(dropdown.IsOpen);
        Assert.Same(dropdown, h.Ui.OpenDropdown);
        // Three options of 30 px make the list 90 tall, starting at the box's bottom edge, 100 +
        // 30.
        Assert.Equal(new UiRectangle(100, 130, 200, 90), dropdown.ListRect);

        // (175 - 130) / 30 = 1.5 falls in the second row, index 1.
        h.Click(150, 175);  // "Mid"
        Assert.False(dropdown.IsOpen);
        Assert.Equal("Mid", dropdown.CaptionText);

        h.Click(150, 115);
        // y = 320 is inside the button, which spans 300 to 350, and below the list's end at 220.
        // The press is used up by closing the list, so the button's counter stays at 0.
        h.Click(150, 320);  // on the button behind: only closes
        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, clicks);

        h.Click(150, 115);
        h.Click(150, 115);  // the dropdown itself closes it again
        Assert.False(dropdown.IsOpen);
        // Only the choice of "Mid" raised an event; opening and closing without a choice must stay
        // silent.
        Assert.Equal([1], picked);
    }

    [Fact]
    public void A_focused_dropdown_is_worked_with_the_keys()
    {
        var dropdown = h.Canvas.AddDropdown("Quality", UiPlace.At(UiAnchor.TopLeft, 100, 100, 200, 30), ["Low", "Mid", "High"]);
        h.Ui.SetFocus(dropdown);
        h.Tap(Key.Enter);
        Assert.True(dropdown.IsOpen);
        h.Tap(Key.Down);
        h.Tap(Key.Down);
        // With three options the last index is 2, so a further step down must neither wrap round
        // nor run past the end.
        h.Tap(Key.Down);    // stops at the last
        h.Tap(Key.Enter);
        Assert.Equal(2, dropdown.Value);
        Assert.False(dropdown.IsOpen);

        h.Tap(Key.Space);
        h.Tap(Key.Escape);
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
    }
}
