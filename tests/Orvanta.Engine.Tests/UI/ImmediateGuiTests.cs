using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>The OnGui pass: buttons report a completed click once, and the GUI is on top of the screen UI.</summary>
public sealed class ImmediateGuiTests : IDisposable
{
    readonly UiHarness h = new();
    readonly GuiUser user;

    public ImmediateGuiTests()
    {
        user = h.Engine.World.CreateObject("Debug").AddComponent<GuiUser>();
        h.Tick();
    }

    public void Dispose() => h.Dispose();

    sealed class GuiUser : Component
    {
        public readonly List<bool> Results = new();
        public bool Music;
        protected internal override void OnGui(ImmediateGui gui)
        {
            gui.Box(new UiRectangle(0, 0, 300, 200), "Debug");
            Results.Add(gui.Button(new UiRectangle(10, 10, 100, 30), "Go"));
            Music = gui.Toggle(new UiRectangle(10, 50, 100, 30), Music, "Music");
        }
    }

    [Fact]
    public void A_button_is_true_only_in_the_frame_its_click_completes()
    {
        h.MoveTo(50, 20);
        h.Down(50, 20);
        h.Up(50, 20);
        h.Tick();
        h.Down(200, 150);   // pressed outside, released inside: no click
        h.Up(50, 20);

        Assert.Equal([false, false, false, true, false, false, false], user.Results);
        Assert.Equal(3, h.Engine.Ui.Gui.Commands.Count); // recorded afresh each pass
    }

    [Fact]
    public void The_gui_takes_a_press_before_the_screen_ui_under_it()
    {
        int uiClicks = 0;
        h.Canvas.AddButton("Under", "Under", UiPlace.At(UiAnchor.TopLeft, 0, 40, 200, 60), () => uiClicks++);
        h.Click(50, 65);    // the GUI toggle lies over the UI button
        h.Click(150, 90);   // only the UI button here

        Assert.True(user.Music);
        Assert.Equal(1, uiClicks);
        h.MoveTo(250, 150);
        Assert.True(h.Engine.Ui.IsPointerOverUi);   // over the GUI box
    }
}
