using Orvanta.Engine.Core;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.UI;

/// <summary>
/// Something of a screen UI tree that is drawn and may take the pointer. Elements are the model: a
/// window backend draws each one at <see cref="ScreenRect"/>, clipped to <see cref="ClipRect"/>,
/// while <see cref="UiSystem"/> routes every click and key to them.
/// </summary>
public abstract class UiElement : Component
{
    int version;
    bool raycastTarget;
    bool hovered, pressed;

    protected UiElement(bool raycastTarget) => this.raycastTarget = raycastTarget;

    /// <summary>Whether the element catches the pointer (and so hides what is under it from it).</summary>
    public bool RaycastTarget { get => raycastTarget; set => SetField(ref raycastTarget, value); }

    /// <summary>Goes up whenever something drawn changes, so a view can skip elements it is up to date with.</summary>
    public int Version => version;

    /// <summary>The element's rectangle in window pixels.</summary>
    public UiRectangle ScreenRect => GameObject is null ? default : UiLayout.RectOf(GameObject);

    /// <summary>The region drawing and pointer hits are limited to (scroll views clip their content); the window otherwise.</summary>
    public UiRectangle ClipRect { get; internal set; }

    /// <summary>Window pixels per reference unit of the canvas this element is under.</summary>
    public float Scale => GameObject is null ? 1f : UiLayout.ScaleOf(GameObject);

    public UiCanvas? Canvas => GameObject is null ? null : UiLayout.CanvasOf(GameObject);

    /// <summary>The pointer is over the element (only elements that handle the pointer).</summary>
    public bool IsHovered { get => hovered; internal set => SetField(ref hovered, value); }

    /// <summary>A press that began on the element has not been released yet.</summary>
    public bool IsPressed { get => pressed; internal set => SetField(ref pressed, value); }

    // ---- pointer routing, called by the UiSystem during its input pass ----

    /// <summary>Takes presses and clicks itself; presses on children that do not pass to the nearest such ancestor.</summary>
    protected internal virtual bool HandlesPointer => false;

    /// <summary>Keeps a press however far the pointer drags (sliders, sticks); others hand a long drag to an enclosing scroll view.</summary>
    protected internal virtual bool KeepsDrag => false;

    /// <summary>
    /// Whether this kind of pointer is caught at all; one that is not passes through as if the
    /// element were not there (the invisible look pad lets mouse clicks reach the world).
    /// </summary>
    protected internal virtual bool Catches(in PointerState pointer) => true;

    /// <summary>Reacts to the pointer at the moment (a non-interactable button still catches, but ignores, it).</summary>
    protected internal virtual bool IsInteractable => true;

    protected internal virtual void PointerDown(in PointerState pointer) { }
    protected internal virtual void PointerDrag(in PointerState pointer) { }
    protected internal virtual void PointerUp(in PointerState pointer) { }

    /// <summary>The press was taken away (the element went inactive, or a scroll view took over the drag).</summary>
    protected internal virtual void PointerCancel() { }

    /// <summary>A press and a release both on this element.</summary>
    protected internal virtual void Clicked() { }

    /// <summary>Wheel notches (positive away from the user) over this element or its children; true when used.</summary>
    protected internal virtual bool Scroll(float wheel) => false;

    protected void MarkChanged() => version++;

    /// <summary>Sets a drawn value, counting a change only when it differs.</summary>
    protected bool SetField<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        version++;
        return true;
    }

    /// <summary>Drawn and hit now: enabled on an active object and not marked for destruction.</summary>
    public bool IsLive => IsActiveAndEnabled && !IsDestroyingOrDestroyed && GameObject.IsAlive;

    /// <summary>The UI system of the engine, or null while the element is not on an object yet.</summary>
    internal UiSystem? System => GameObject?.World.Engine.Ui;
}
