/*
 * Builds a busy canvas, exercises it until it is warm, then requires that further frames allocate
 * nothing. A local function plays one frame of input, layout and draw collection; its counter is
 * shared by the warm-up and the measured run, so the pointer goes on along the same path.
 */
using Orvanta.Engine.UI;
using Orvanta.Tests.Shared;

namespace Orvanta.Engine.Tests.UI;

public sealed class UiGarbageTests
{
    [Fact]
    public void The_ui_passes_make_no_garbage_once_warm()
    {
        using var h = new UiHarness();
        var panel = h.Canvas.AddPanel("Panel", UiPlace.Centered(600, 500));
        for (int i = 0; i < 8; i++) panel.AddButton("Button" + i, "Button", UiPlace.Row(i * 45, 40), () => { });
        var view = panel.AddScrollView("List", UiPlace.At(UiAnchor.Right, 0, 0, 200, 300), 800);
        for (int i = 0; i < 8; i++) view.Content!.AddToggle("Item" + i, "Item", UiPlace.Row(i * 45, 40));
        h.Canvas.AddJoystick("Stick", UiPlace.At(UiAnchor.BottomLeft, 0, 0, 200, 200));
        var drawn = new List<UiElement>();
        int frame = 0;
        // Clicks, drags and hovers over everything.
        void Frame()
        {
            int i = frame++ % 60;
            // Even steps press and odd steps release 11 px right and 5 px down of it, so each pair
            // is a press with a small drag.
            if (i % 2 == 0) h.Down(300 + i * 11, 150 + i * 5); else h.Up(300 + i * 11, 150 + i * 5);
            h.Ui.ProcessInput();
            h.Ui.BeginGuiPass();
            h.Ui.EndGuiPass();
            h.Ui.CollectDrawList(drawn);
        }
        // First-time costs, such as lists growing to their size, fall in these frames and stay out
        // of the measurement.
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 40; i++) Frame();
        }));
        // Guards against an empty success: zero allocations would mean little if no element had
        // been drawn.
        Assert.NotEmpty(drawn);
    }
}
