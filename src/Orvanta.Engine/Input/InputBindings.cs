namespace Orvanta.Engine.Input;

// PLACEHOLDER: replaced by the bindings work.
public sealed class InputBindings
{
    static readonly string[] Buttons = ["RB", "S1", "S2", "S3", "roll", "useItem", "DF", "Lock", "portal"];
    static readonly string[] Axes = ["axisX", "axisY", "lookX", "lookY", "lookX_cd", "lookY_cd", "s_axisX", "s_axisY"];

    public static InputBindings Defaults() => new();
    public IReadOnlyCollection<string> ButtonNames => Buttons;
    public IReadOnlyCollection<string> AxisNames => Axes;
    public bool IsHeld(string button, RawInputState raw) { _ = button; _ = raw; return false; }
    public float ReadAxis(string axis, RawInputState raw, RawInputState previous) { _ = axis; _ = raw; _ = previous; return 0f; }
}
