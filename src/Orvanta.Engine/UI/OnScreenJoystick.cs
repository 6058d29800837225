using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A stick: a press inside its rectangle takes the pointer, and the knob's offset from the centre,
/// up to <see cref="Radius"/>, sets two virtual axes from -1 to 1 (up is positive, as forward is
/// on a gamepad). Releasing puts both back to 0.
/// </summary>
public sealed class OnScreenJoystick : OnScreenControl
{
    string axisX = "axisX", axisY = "axisY";
    float radius = 60;
    Vector2 value;
    Color knobColor = new(1, 1, 1, 0.7f);

    public string AxisX { get => axisX; set { ReleaseInputs(); axisX = value; } }
    public string AxisY { get => axisY; set { ReleaseInputs(); axisY = value; } }

    /// <summary>How far the knob travels from the centre, in reference units.</summary>
    public float Radius { get => radius; set => SetField(ref radius, Math.Max(1, value)); }

    public Color KnobColor { get => knobColor; set => SetField(ref knobColor, value); }

    /// <summary>The axes written now: x right, y up, each -1..1.</summary>
    public Vector2 Value => value;

    /// <summary>The knob's centre in window pixels.</summary>
    public Vector2 KnobPosition => ScreenRect.Center + new Vector2(value.X, -value.Y) * RadiusPixels;

    /// <summary>The knob's travel in window pixels.</summary>
    public float RadiusPixels => radius * Scale;

    protected internal override void PointerDown(in PointerState pointer) => Follow(pointer.Position);
    protected internal override void PointerDrag(in PointerState pointer) => Follow(pointer.Position);
    protected internal override void PointerUp(in PointerState pointer) => ReleaseInputs();

    protected override void ReleaseInputs() => Write(Vector2.Zero);

    void Follow(Vector2 pointer)
    {
        var offset = (pointer - ScreenRect.Center) / RadiusPixels;
        if (offset.LengthSquared() > 1) offset = Vector2.Normalize(offset);
        Write(new Vector2(offset.X, -offset.Y));
    }

    void Write(Vector2 axes)
    {
        bool wasAtRest = value == Vector2.Zero;
        SetField(ref value, axes);
        // At rest is written once, so a stick nobody touches leaves the axes to the keyboard and scripts.
        if (GameObject is null || (wasAtRest && axes == Vector2.Zero)) return;
        Engine.Input.SetVirtualAxis(axisX, axes.X);
        Engine.Input.SetVirtualAxis(axisY, axes.Y);
    }
}
