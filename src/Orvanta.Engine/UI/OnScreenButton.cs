using Orvanta.Engine.Input;

namespace Orvanta.Engine.UI;

/// <summary>
/// A drawn button that holds a virtual button (an attack, a skill) from its press until the
/// release: a disc for thumbs, or a square slot (<see cref="Square"/>) for a mouse-driven action bar.
/// </summary>
public sealed class OnScreenButton : OnScreenControl
{
    string buttonName = "RB";
    string label = "";
    string? icon;
    bool held, square;

    public string ButtonName { get => buttonName; set { ReleaseInputs(); buttonName = value; } }

    public string Label { get => label; set => SetField(ref label, value ?? ""); }

    /// <summary>The name of an icon to draw, or null for the label alone.</summary>
    public string? Icon { get => icon; set => SetField(ref icon, value); }

    /// <summary>Drawn as a square slot filling its rectangle rather than a disc.</summary>
    public bool Square { get => square; set => SetField(ref square, value); }

    /// <summary>The virtual button is held through this control now.</summary>
    public bool IsHeld => held;

    protected internal override void PointerDown(in PointerState pointer) => Write(true);
    protected internal override void PointerUp(in PointerState pointer) => Write(false);

    protected override void ReleaseInputs() => Write(false);

    void Write(bool down)
    {
        if (!SetField(ref held, down) || GameObject is null) return;
        Engine.Input.SetVirtualButton(buttonName, down);
    }
}
