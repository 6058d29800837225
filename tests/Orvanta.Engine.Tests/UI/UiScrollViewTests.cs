using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>Wheel and drag scrolling, and clipping of what is scrolled out of view.</summary>
public sealed class UiScrollViewTests : IDisposable
{
    readonly UiHarness h = new();
    readonly UiScrollView view;
    readonly List<string> clicks = new();

    // A 300x200 viewport at (490, 260) onto 600 units of content: 400 px to scroll.
    public UiScrollViewTests()
    {
        view = h.Canvas.AddScrollView("List", UiPlace.Centered(300, 200), contentHeight: 600);
        view.Content!.AddButton("First", "First", UiPlace.Row(0, 40), () => clicks.Add("First"));
        view.Content!.AddButton("Far", "Far", UiPlace.Row(300, 40), () => clicks.Add("Far"));
        h.Tick();
    }

    public void Dispose() => h.Dispose();

    [Fact]
    public void The_wheel_scrolls_over_the_view_or_its_items_within_the_content()
    {
        h.Wheel(640, 280, -1);  // over "First": towards the user scrolls down by 40 units
        Assert.Equal(0.1f, view.ScrollPosition.Y, 4);
        Assert.Equal(220f, view.Content!.ScreenRect.Y, 2);

        for (int i = 0; i < 20; i++) h.Wheel(640, 400, -1);
        Assert.Equal(1f, view.ScrollPosition.Y);
        Assert.Equal(-140f, view.Content!.ScreenRect.Y, 2);

        h.Wheel(1000, 100, 5);  // outside: nothing
        Assert.Equal(1f, view.ScrollPosition.Y);
    }

    [Fact]
    public void Items_scrolled_out_of_view_are_not_hit_until_scrolled_in()
    {
        h.Click(640, 580);      // "Far" lies at 560..600, below the viewport
        Assert.Empty(clicks);

        view.ScrollPosition = new(0, 0.5f);
        h.Tick();
        Assert.Equal(360f, h.Engine.World.Find("Canvas/List/Content/Far")!.GetComponent<UiButton>()!.ScreenRect.Y, 2);
        h.Click(640, 380);
        Assert.Equal(["Far"], clicks);
    }

    [Fact]
    public void A_drag_that_begins_on_an_item_scrolls_and_does_not_click_it()
    {
        h.Click(640, 280);      // without moving, a press on the item is a click
        h.Down(640, 280);
        h.Down(640, 255);       // 25 px up: past the threshold, so the view takes it
        Assert.Same(view, h.Ui.Pressed);
        h.Down(640, 230);
        h.Up(640, 230);         // "First" is under the pointer again, but was not the one pressed

        Assert.Equal(50f / 400f, view.ScrollPosition.Y, 4);
        Assert.Equal(["First"], clicks);
    }
}
