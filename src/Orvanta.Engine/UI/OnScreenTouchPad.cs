using Orvanta.Engine.Input;

namespace Orvanta.Engine.UI;

/// <summary>
/// A drag area for looking around on a touch screen: while a finger drags it, each frame's
/// movement (in reference units, up positive) times <see cref="Sensitivity"/> is written to two
/// virtual axes; 0 when the finger rests or lifts. It is invisible, so a mouse passes through it:
/// a left click there reaches the world (an attack), and the mouse looks with the right button
/// held, through the bindings.
/// </summary>
public sealed class OnScreenTouchPad : OnScreenControl
{
    string axisX = "lookX", axisY = "lookY";
    bool writing;

    public OnScreenTouchPad() => Color = Color with { A = 0 };

    public string AxisX { get => axisX; set { ReleaseInputs(); axisX = value; } }
    public string AxisY { get => axisY; set { ReleaseInputs(); axisY = value; } }

    /// <summary>Axis value per reference unit dragged in a frame.</summary>
    public float Sensitivity { get; set; } = 0.1f;

    public bool IsDragging => writing;

    protected internal override bool Catches(in PointerState pointer) => pointer.IsTouch;

    // The press frame's delta is the jump to where the press landed, not a drag.
    protected internal override void PointerDown(in PointerState pointer) => Write(0, 0);

    protected internal override void PointerDrag(in PointerState pointer)
    {
        float perPixel = Sensitivity / Scale;
        Write(pointer.Delta.X * perPixel, -pointer.Delta.Y * perPixel);
    }

    protected internal override void PointerUp(in PointerState pointer) => ReleaseInputs();

    protected override void ReleaseInputs()
    {
        if (!writing) return;
        Write(0, 0);
        writing = false;
        MarkChanged();
    }

    void Write(float x, float y)
    {
        if (GameObject is null) return;
        writing = true;
        Engine.Input.SetVirtualAxis(axisX, x);
        Engine.Input.SetVirtualAxis(axisY, y);
    }
}
