/*
 * Drives the joystick, on-screen button and touch pad with a simulated pointer and reads the axes
 * and buttons a game would read. Each harness call that moves or presses the pointer also runs one
 * frame, so an assertion straight after it checks that the control wrote its input within that
 * frame. A second Down while the button is held is a drag, not a new press. The harness screen is
 * 1280 by 720.
 */
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Tests.UI;

/// <summary>On-screen controls write the virtual inputs the game reads, within the same frame.</summary>
public sealed class OnScreenControlTests : IDisposable
{
    readonly UiHarness h = new();

    public void Dispose() => h.Dispose();

    float AxisX => h.Engine.Input.GetAxis("axisX");
    float AxisY => h.Engine.Input.GetAxis("axisY");

    /// <summary>
    /// The offset is divided by the 60 px radius and its length is capped at 1. An offset of (60,
    /// -60) is about 85 px long, so it becomes (0.7071, 0.7071) and not (1, 1). Y is flipped
    /// because screen y grows downwards.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0.5f, 0f)]
    [InlineData(0, -60, 0f, 1f)]        // up the screen is forward
    [InlineData(0, 30, 0f, -0.5f)]
    [InlineData(240, 0, 1f, 0f)]        // held beyond the radius: full tilt
    [InlineData(60, -60, 0.7071f, 0.7071f)]
    public void The_joystick_knob_offset_over_its_radius_sets_the_move_axes(float dx, float dy, float x, float y)
    {
        // Base (100, 420, 200x200), centre (200, 520), radius 60 px.
        var stick = h.Canvas.AddJoystick("Stick", UiPlace.At(UiAnchor.BottomLeft, 100, -100, 200, 200));
        h.Down(200, 520);
        Assert.Equal((0f, 0f), (AxisX, AxisY));
        h.Down(200 + dx, 520 + dy);     // the drag may leave the base

        Assert.Equal(x, AxisX, 4);
        Assert.Equal(y, AxisY, 4);
        Assert.True(h.Ui.PointerCaptured);
        // The knob stops at the radius: with the pointer 240 px to the right it is drawn at 260,
        // not at 440.
        Assert.Equal(200 + x * 60, stick.KnobPosition.X, 2);

        h.Up(200 + dx, 520 + dy);
        Assert.Equal((0f, 0f), (AxisX, AxisY));
    }

    [Fact]
    public void The_joystick_lets_go_when_hidden_mid_drag()
    {
        var stick = h.Canvas.AddJoystick("Stick", UiPlace.At(UiAnchor.BottomLeft, 100, -100, 200, 200));
        // A press 60 px right of the centre tilts fully at once, without a drag.
        h.Down(260, 520);
        Assert.Equal(1f, AxisX);
        stick.GameObject.SetActive(false);
        // The pointer is still down here, so it is the hiding, not a release, that must zero the
        // axis and give up the capture.
        h.Tick();
        Assert.Equal(0f, AxisX);
        Assert.False(h.Ui.PointerCaptured);
    }

    [Fact]
    public void An_on_screen_button_holds_its_virtual_button_from_press_to_release()
    {
        var roll = h.Canvas.AddOnScreenButton("Roll", "roll", UiPlace.At(UiAnchor.BottomRight, -20, -20, 80, 80));
        var input = h.Engine.Input;
        var frames = new List<string>();
        // Writes D, H and U for down, held and up, so one string shows the state of a whole frame.
        // The release frame is U without H.
        void Record() => frames.Add($"{(input.GetButtonDown("roll") ? "D" : "")}{(input.GetButton("roll") ? "H" : "")}{(input.GetButtonUp("roll") ? "U" : "")}");

        // The button covers 1180 to 1260 across and 620 to 700 down, so this is its centre.
        h.Down(1220, 660); Record();
        h.Down(1000, 400); Record();    // stays held when the pointer slides off
        h.Up(1000, 400); Record();
        h.Tick(); Record();
        roll.Interactable = false;
        h.Down(1220, 660); Record();

        Assert.Equal(["DH", "H", "U", "", ""], frames);
    }

    [Fact]
    public void The_touch_pad_writes_each_frames_drag_as_look_axes()
    {
        h.Canvas.AddTouchPad("Look", UiPlace.FillWithMargins(640, 0, 0, 0), sensitivity: 0.1f);
        var input = h.Engine.Input;
        h.Device.Touch = true;

        h.Down(900, 300);
        Assert.Equal(0f, input.GetAxis("lookX"));
        // Ten pixels times the sensitivity of 0.1 gives 1 on each axis; moving up the screen
        // counts as positive lookY.
        h.Down(910, 290);
        Assert.Equal((1f, 1f), (input.GetAxis("lookX"), input.GetAxis("lookY")));
        // The finger rests, so the axis falls back to 0: it holds the movement of this frame, not
        // the distance from the press.
        h.Down(910, 290);
        Assert.Equal(0f, input.GetAxis("lookX"));
        h.Down(890, 300);
        h.Up(890, 300);
        Assert.Equal((0f, 0f), (input.GetAxis("lookX"), input.GetAxis("lookY")));
    }

    [Fact]
    public void A_mouse_passes_through_the_touch_pad_so_a_left_click_attacks_and_a_right_drag_looks()
    {
        var pad = h.Canvas.AddTouchPad("Look", UiPlace.FillWithMargins(640, 0, 0, 0), sensitivity: 0.1f);
        var input = h.Engine.Input;

        h.Down(900, 300);
        // With a mouse the pad does not take the press, so the click still reaches the game as a
        // button.
        Assert.True(input.GetButtonDown("RB"));
        Assert.False(pad.IsDragging || h.Ui.IsPointerOverUi);
        h.Up(900, 300);

        h.Device.RightDown = true;
        h.MoveTo(900, 300);
        h.MoveTo(910, 290);
        // The same ten pixels give the same look as a finger would, though the pad itself is never
        // dragged.
        Assert.Equal((1f, 1f), (input.GetAxis("lookX"), input.GetAxis("lookY")));
        Assert.False(pad.IsDragging);
    }
}
