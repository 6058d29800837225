using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A control the player works: buttons, toggles, sliders, dropdowns and input fields. It takes
/// clicks and keyboard focus (Tab) while interactable; non-interactable it still catches the
/// pointer but does nothing and is shown in its disabled colour.
/// </summary>
public abstract class UiSelectable : UiElement
{
    bool interactable = true;
    UiColorBlock colors = UiColorBlock.Default;

    protected UiSelectable() : base(raycastTarget: true) { }

    public bool Interactable { get => interactable; set => SetField(ref interactable, value); }

    public UiColorBlock Colors { get => colors; set => SetField(ref colors, value); }

    /// <summary>The colour of the current state: disabled, pressed, hovered or focused, else normal.</summary>
    public Color CurrentColor =>
        !interactable ? colors.Disabled
        : IsPressed && IsHovered ? colors.Pressed
        : IsHovered || IsFocused ? colors.Hover
        : colors.Normal;

    public bool IsFocused => System?.Focused == this;

    /// <summary>Whether Tab or <see cref="UiSystem.SetFocus"/> can give it the keyboard now.</summary>
    public bool CanFocus => interactable && IsLive;

    /// <summary>
    /// Whether a click gives it the keyboard. Only text entry does: a clicked button keeping focus
    /// would be clicked again by the Space or Enter the game itself uses.
    /// </summary>
    public virtual bool FocusOnClick => false;

    protected internal override bool HandlesPointer => true;
    protected internal override bool IsInteractable => interactable;

    /// <summary>Keys of this frame while focused (Tab is the system's).</summary>
    protected internal virtual void HandleKeys(InputSystem input) { }

    protected internal virtual void FocusGained() => MarkChanged();
    protected internal virtual void FocusLost() => MarkChanged();

    /// <summary>Enter or Space on a focused control.</summary>
    protected static bool ActivatePressed(InputSystem input) => input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space);
}
