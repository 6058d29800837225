using Orvanta.Engine.Input;

namespace Orvanta.Engine.UI;

// Keyboard focus: Tab and Shift+Tab walk the focusable controls in drawing order; the focused
// control gets the keys of each frame.
public sealed partial class UiSystem
{
    /// <summary>The key that walks focus; the default bindings give it no game button.</summary>
    public const Key FocusKey = Key.Tab;

    /// <summary>
    /// Gives a control the keyboard (null: nobody). The one losing it is told first (an input
    /// field runs its end-edit listeners). False, with nothing changed, when the control cannot
    /// take focus (hidden, disabled or non-interactable).
    /// </summary>
    public bool SetFocus(UiSelectable? element)
    {
        if (element is not null && !element.CanFocus) return false;
        if (focused == element) return true;
        var old = focused;
        focused = element;
        old?.FocusLost();
        // A listener of the old control may already have moved focus on.
        if (focused == element) element?.FocusGained();
        return true;
    }

    /// <summary>Moves focus to the next (or previous) focusable control in drawing order, wrapping around.</summary>
    public void FocusNext(bool backwards = false)
    {
        int count = ordered.Count;
        if (count == 0) return;
        int start = focused is null ? -1 : ordered.IndexOf(focused);
        if (start < 0) start = backwards ? count : -1;
        for (int step = 1; step <= count; step++)
        {
            int i = (((start + (backwards ? -step : step)) % count) + count) % count;
            if (ordered[i] is UiSelectable { CanFocus: true } next) { SetFocus(next); return; }
        }
    }

    void RouteKeys()
    {
        var input = engine.Input;
        if (input.GetKeyDown(FocusKey))
        {
            FocusNext(backwards: input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift));
            return;
        }
        if (focused is { } f) f.HandleKeys(input);
        else if (openDropdown is { } open && input.GetKeyDown(Key.Escape)) open.Close();
    }
}
