namespace Orvanta.Engine.Input;

public enum AxisSourceKind { Keys, Pad, Mouse }

/// <summary>Mouse movement along X (right positive), Y (up positive, against screen rows) or the wheel (notches).</summary>
public enum MouseAxis { X, Y, Wheel }

/// <summary>
/// One way to drive a virtual axis: a pair of controls giving -1/0/+1, a gamepad stick or trigger
/// keeping its analog value (zero inside a dead zone), or mouse movement in pixels per frame.
/// Every kind is multiplied by <see cref="Scale"/> and can be limited to frames in which the
/// <see cref="While"/> control is held (mouse look only while the right button is down).
/// </summary>
public sealed record AxisBinding
{
    public const float DefaultDeadZone = 0.15f;

    public AxisSourceKind Kind { get; init; }

    /// <summary>For <see cref="AxisSourceKind.Keys"/>: the control giving -1 (either side may be missing).</summary>
    public ButtonSource? Negative { get; init; }

    /// <summary>For <see cref="AxisSourceKind.Keys"/>: the control giving +1.</summary>
    public ButtonSource? Positive { get; init; }

    /// <summary>For <see cref="AxisSourceKind.Pad"/>. Sticks read positive to the right and up.</summary>
    public GamepadAxis PadAxis { get; init; }

    public MouseAxis MouseAxis { get; init; }

    /// <summary>Multiplier of the value; negative inverts.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>For <see cref="AxisSourceKind.Pad"/>: values nearer zero than this read as zero.</summary>
    public float DeadZone { get; init; } = DefaultDeadZone;

    /// <summary>When set, the binding gives 0 unless this control is held.</summary>
    public ButtonSource? While { get; init; }

    public static AxisBinding Keys(ButtonSource? negative, ButtonSource? positive) =>
        new() { Kind = AxisSourceKind.Keys, Negative = negative, Positive = positive };

    public static AxisBinding Keys(Key negative, Key positive) => Keys(ButtonSource.Of(negative), ButtonSource.Of(positive));

    public static AxisBinding Pad(GamepadAxis axis, float deadZone = DefaultDeadZone) =>
        new() { Kind = AxisSourceKind.Pad, PadAxis = axis, DeadZone = deadZone };

    public static AxisBinding Mouse(MouseAxis axis, float scale) => new() { Kind = AxisSourceKind.Mouse, MouseAxis = axis, Scale = scale };

    /// <summary>This frame's value; <paramref name="previous"/> is last frame's state, for mouse movement.</summary>
    public float Read(RawInputState raw, RawInputState previous)
    {
        if (While is { } condition && !condition.IsHeld(raw)) return 0f;
        return Kind switch
        {
            AxisSourceKind.Keys => ((Positive?.IsHeld(raw) == true ? 1f : 0f) - (Negative?.IsHeld(raw) == true ? 1f : 0f)) * Scale,
            AxisSourceKind.Pad => ReadPad(raw[PadAxis]) * Scale,
            _ => ReadMouse(raw, previous) * Scale,
        };
    }

    float ReadPad(float value)
    {
        if (float.IsNaN(value) || MathF.Abs(value) < DeadZone) return 0f;
        return Math.Clamp(value, -1f, 1f);
    }

    float ReadMouse(RawInputState raw, RawInputState previous)
    {
        if (MouseAxis == MouseAxis.Wheel) return raw.Wheel;
        // No movement while the pointer is unknown in either frame: a pointer appearing is not a jump.
        if (!raw.HasPointer || !previous.HasPointer) return 0f;
        var delta = raw.PointerPosition - previous.PointerPosition;
        return MouseAxis == MouseAxis.X ? delta.X : -delta.Y;
    }
}
