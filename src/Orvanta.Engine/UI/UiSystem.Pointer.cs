using System.Numerics;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.UI;

// Pointer routing: hover, press, drag, release (a click when it ends where it began), wheel.
// The immediate-mode GUI is on top and takes presses first; an open dropdown list comes next
// and, while open, is modal: a press elsewhere only closes it.
public sealed partial class UiSystem
{
    UiElement? hovered;
    UiElement? pressed;
    Vector2 pressStart;
    int pressedListItem = -1;
    bool pressTaken;
    bool pointerOverElements;

    /// <summary>Pixels a press may travel before a scroll view around the pressed element takes it over as a drag.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The interactable element under the pointer.</summary>
    public UiElement? Hovered => hovered;

    /// <summary>The element holding the current press (a drag in progress).</summary>
    public UiElement? Pressed => pressed;

    /// <summary>The screen UI owns the current press: the game should not treat it as a world click or drag.</summary>
    public bool PointerCaptured => pressed is not null || pressedListItem >= 0;

    /// <summary>The pointer is over something of the screen UI or the GUI pass (or the UI holds it).</summary>
    public bool IsPointerOverUi => pointerOverElements || PointerCaptured || Gui.IsPointerOver;

    void RoutePointer()
    {
        var p = engine.Input.Pointer;
        pressTaken = false;
        if (!p.IsKnown && pressed is not null) CancelPress();
        UiElement? hit = null, target = null;
        int item = -1;
        bool overList = false, overGui = false;
        if (p.IsKnown)
        {
            overGui = Gui.TakesPress(p.Position);
            if (!overGui && openDropdown is { } open && open.ListContains(p.Position))
            {
                overList = true;
                item = open.ItemAt(p.Position);
                open.HoverItem(item);
            }
            else if (!overGui && (hit = HitTest(p)) is not null) target = HandlerFor(hit);
        }
        SetHovered(target is { IsInteractable: true } ? target : null);
        pointerOverElements = hit is not null || overList;

        if (p.Pressed) Press(p, hit, target, overList, item, overGui);
        else if (p.Held && pressed is not null) Drag(p);
        if (p.Released) Release(p, target, item);
        if (p.Wheel != 0 && p.IsKnown && !overGui)
        {
            if (overList) openDropdown!.ScrollList(p.Wheel);
            else if (hit is not null) OfferWheel(hit, p.Wheel);
        }
    }

    void Press(in PointerState p, UiElement? hit, UiElement? target, bool overList, int item, bool overGui)
    {
        if (pressed is not null) CancelPress();
        if (overGui) return;
        if (openDropdown is { } open && target != open)
        {
            pressTaken = true;
            if (overList) pressedListItem = item;
            else open.Close();
            return;
        }
        pressTaken = hit is not null;
        SetFocus(target is UiSelectable { FocusOnClick: true, CanFocus: true } selectable ? selectable : null);
        if (target is null || !target.IsInteractable) return;
        pressed = target;
        pressStart = p.Position;
        target.IsPressed = true;
        target.PointerDown(p);
    }

    void Drag(in PointerState p)
    {
        var e = pressed!;
        if (!e.KeepsDrag && Vector2.Distance(p.Position, pressStart) > DragThreshold && ScrollViewAbove(e) is { } view)
        {
            CancelPress();
            pressed = view;
            view.IsPressed = true;
            view.BeginDrag(pressStart);
            e = view;
        }
        e.PointerDrag(p);
    }

    void Release(in PointerState p, UiElement? target, int item)
    {
        if (pressedListItem >= 0)
        {
            int picked = pressedListItem;
            pressedListItem = -1;
            if (openDropdown is { } open && item == picked) open.Pick(picked);
            return;
        }
        if (pressed is not { } e) return;
        pressed = null;
        e.IsPressed = false;
        e.PointerUp(p);
        if (target == e && e.IsLive && e.IsInteractable) e.Clicked();
    }

    void CancelPress()
    {
        var e = pressed;
        pressed = null;
        if (e is null) return;
        e.IsPressed = false;
        e.PointerCancel();
    }

    void SetHovered(UiElement? element)
    {
        if (hovered == element) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = element;
        if (element is not null) element.IsHovered = true;
    }
}
