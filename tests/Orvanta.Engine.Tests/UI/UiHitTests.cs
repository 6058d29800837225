/*
 * Presses and releases a simulated pointer at chosen points and records which buttons report a
 * click. The Button helper adds each button's name to a shared list, so one comparison checks both
 * who was clicked and in what order. Positions follow from the 1280 by 720 screen, whose centre,
 * (640, 360), is where centred elements lie on top of each other.
 */
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>Which element a press goes to, and what makes a click.</summary>
public sealed class UiHitTests : IDisposable
{
    readonly UiHarness h = new();
    readonly List<string> clicks = new();

    public void Dispose() => h.Dispose();

    UiButton Button(string name, UiPlace place, UiCanvas? canvas = null) =>
        (canvas ?? h.Canvas).AddButton(name, name, place, () => clicks.Add(name));

    [Fact]
    public void The_topmost_element_takes_the_click_later_siblings_and_higher_canvases_on_top()
    {
        Button("under", UiPlace.Centered(200, 100));
        Button("over", UiPlace.Centered(100, 50));
        // Created last yet placed below the others, so the sort order decides between canvases,
        // not the order of creation.
        var back = h.Engine.World.CreateCanvas("Back", sortOrder: -1);
        Button("back", UiPlace.Centered(400, 400), back);

        h.Click(640, 360);  // all three
        // The small button ends at y 385 and the middle one at 410, so y 400 misses the first and
        // hits the second. The back button reaches down to 560.
        h.Click(640, 400);  // under and back
        h.Click(640, 500);  // back only
        h.Click(10, 10);    // nothing

        Assert.Equal(["over", "under", "back"], clicks);
    }

    [Theory]
    [InlineData("inactive", "under")]
    [InlineData("disabled", "under")]
    [InlineData("non-interactable", null)] // still catches the press, but ignores it
    public void Hidden_elements_are_not_hit_and_non_interactable_ones_ignore_the_click(string how, string? expected)
    {
        Button("under", UiPlace.Centered(200, 100));
        var over = Button("over", UiPlace.Centered(100, 50));
        switch (how)
        {
            case "inactive": over.GameObject.SetActive(false); break;
            case "disabled": over.Enabled = false; break;
            // Unlike the other two cases, the button stays in the hit test: it swallows the press,
            // so the one under it gets no click either.
            default: over.Interactable = false; break;
        }

        h.Click(640, 360);

        Assert.Equal(expected is null ? [] : [expected], clicks);
        // True in all three cases: the pointer is over the lower button in the first two and over
        // the dead one in the third.
        Assert.True(h.Ui.IsPointerOverUi);
    }

    [Fact]
    public void A_click_needs_the_press_and_the_release_on_the_same_element()
    {
        var button = Button("b", UiPlace.Centered(100, 50));
        h.Down(640, 360);
        // The press captures the pointer before any click exists; the click is decided on release.
        Assert.True(button.IsPressed && h.Ui.PointerCaptured);
        h.Up(10, 10);       // released elsewhere
        // The reverse case: a press on empty space captures nothing, so releasing over the button
        // must not click it.
        h.Down(10, 10);
        h.Up(640, 360);     // pressed elsewhere
        Assert.Empty(clicks);
        Assert.False(h.Ui.PointerCaptured);

        h.Click(640, 360);
        Assert.Equal(["b"], clicks);
    }

    [Fact]
    public void Clicks_on_labels_and_icons_go_to_their_button_and_a_panel_blocks_the_world()
    {
        var button = Button("b", UiPlace.Centered(100, 50));
        button.AddImage("Icon", UiPlace.At(UiAnchor.Left, 5, 0, 20, 20), Orvanta.Engine.Rendering.Color.White);
        h.Canvas.AddPanel("Dialog", UiPlace.At(UiAnchor.TopLeft, 0, 0, 200, 200));

        h.Click(640, 360);  // on the label
        // The icon covers x 595 to 615 inside the button, which starts at 590, so this point hits
        // the icon first.
        h.Click(600, 360);  // on the icon
        Assert.Equal(["b", "b"], clicks);

        h.MoveTo(100, 100);
        Assert.True(h.Ui.IsPointerOverUi);
        Assert.Null(h.Ui.Hovered); // a panel blocks but takes no clicks
        h.MoveTo(1000, 600);
        Assert.False(h.Ui.IsPointerOverUi);
        h.MoveTo(640, 360);
        Assert.Same(button, h.Ui.Hovered);
        // The hover colour is there in the same frame the pointer arrives.
        Assert.Equal(button.Colors.Hover, button.CurrentColor);
    }

    [Fact]
    public void A_caption_set_before_the_button_is_on_an_object_is_kept()
    {
        var holder = h.Canvas.AddRect("Holder", UiPlace.Centered(100, 40));
        // The text is set while the button has no object yet, so it must survive the attaching and
        // appear in the label.
        var button = holder.GameObject.AddComponent(new UiButton { Text = "Late" });

        Assert.Equal("Late", button.Label?.Text);
        Assert.Equal("Late", button.Text);
    }
}
