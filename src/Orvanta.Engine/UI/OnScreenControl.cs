using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A drawn control that writes the virtual inputs the game reads (a stick, a button, a look pad),
/// so mouse and touch play take the same path as the keyboard. It holds the pointer while pressed
/// and lets go of its inputs when released, made non-interactable or hidden.
/// </summary>
public abstract class OnScreenControl : UiElement
{
    bool interactable = true;
    Color color = new(1, 1, 1, 0.35f);

    protected OnScreenControl() : base(raycastTarget: true) { }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (!SetField(ref interactable, value) || value) return;
            ReleaseInputs();
        }
    }

    public Color Color { get => color; set => SetField(ref color, value); }

    protected internal override bool HandlesPointer => true;
    protected internal override bool KeepsDrag => true;
    protected internal override bool IsInteractable => interactable;

    protected internal override void PointerCancel() => ReleaseInputs();

    protected internal override void OnDisabled() => ReleaseInputs();

    /// <summary>Puts the control's virtual inputs back to rest (axes 0, buttons up).</summary>
    protected abstract void ReleaseInputs();
}
