using Orvanta.Engine.UI;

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
        long garbage = 0;
        for (int i = 0; i < 60; i++)
        {
            // Clicks, drags and hovers over everything; measured from frame 20 on.
            if (i % 2 == 0) h.Down(300 + i * 11, 150 + i * 5); else h.Up(300 + i * 11, 150 + i * 5);
            long before = GC.GetAllocatedBytesForCurrentThread();
            h.Ui.ProcessInput();
            h.Ui.BeginGuiPass();
            h.Ui.EndGuiPass();
            h.Ui.CollectDrawList(drawn);
            if (i >= 20) garbage += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, garbage);
        Assert.NotEmpty(drawn);
    }
}
