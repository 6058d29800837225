using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

/// <summary>
/// On a page: the gamepad walks the keyboard focus (the Tab walk) with the d-pad and presses the
/// focused button of this page, and a focused control inside a scroll view is scrolled into sight.
/// </summary>
public sealed class PageFocusWalk : Component
{
    public const string NextButton = "menuNext", PreviousButton = "menuPrev", PressButton = "menuPress";

    InputButton next, previous, press;
    UiSelectable? revealed;

    protected override void OnFirstFrame()
    {
        var input = Engine.Input;
        next = input.ResolveButton(NextButton);
        previous = input.ResolveButton(PreviousButton);
        press = input.ResolveButton(PressButton);
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        var ui = Engine.Ui;
        if (input.GetButtonDown(next)) ui.FocusNext();
        else if (input.GetButtonDown(previous)) ui.FocusNext(backwards: true);
        else if (input.GetButtonDown(press) && ui.Focused is UiButton button && Holds(button)) button.Click();
        // Tab moves focus too, so follow it whoever moved it.
        if (ui.Focused != revealed) Reveal(revealed = ui.Focused);
    }

    // A page closing lets go of the focus it held, so A does not press a hidden button.
    protected override void OnDisabled()
    {
        if (Engine.Ui.Focused is { } focused && Holds(focused)) Engine.Ui.SetFocus(null);
    }

    bool Holds(UiElement element) => element.GameObject is { } go && go.Transform.IsChildOf(Transform);

    // The whole item of the list holding the control comes into sight, not just the control.
    static void Reveal(UiSelectable? control)
    {
        if (control?.GameObject.GetComponentInParent<UiScrollView>() is not { Content: { } content } view) return;
        float overflow = view.Overflow.Y;
        if (overflow <= 0) return;
        var item = control.Transform;
        while (item.Parent is { } parent && parent != content.Transform) item = parent;
        var shown = view.ScreenRect;
        var rect = item.GameObject.GetComponent<UiRect>()?.ScreenRect ?? control.ScreenRect;
        float shift = rect.Bottom > shown.Bottom ? rect.Bottom - shown.Bottom : rect.Y < shown.Y ? rect.Y - shown.Y : 0;
        if (shift != 0) view.ScrollPosition = view.ScrollPosition with { Y = view.ScrollPosition.Y + shift / overflow };
    }
}
