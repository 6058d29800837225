using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

/// <summary>
/// The gamepad on a page: the d-pad walks the UI's focus as Tab does, A clicks the focused button
/// (Enter reaches it through the focus itself). Closing the page lets go of the focus it held.
/// </summary>
public sealed class MenuFocusInput : Component
{
    public const string Next = "uiNext", Previous = "uiPrev", Submit = "uiSubmit";

    InputButton? next, previous, submit;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        next ??= input.ResolveButton(Next);
        previous ??= input.ResolveButton(Previous);
        submit ??= input.ResolveButton(Submit);
        var ui = Engine.Ui;
        if (input.GetButtonDown(next.Value)) ui.FocusNext();
        else if (input.GetButtonDown(previous.Value)) ui.FocusNext(backwards: true);
        else if (input.GetButtonDown(submit.Value) && ui.Focused is UiButton focused && Holds(focused)) focused.Click();
    }

    protected override void OnDisabled()
    {
        if (Engine.Ui.Focused is { } focused && Holds(focused)) Engine.Ui.SetFocus(null);
    }

    bool Holds(UiElement element) => element.GameObject is { } go && go.Transform.IsChildOf(Transform);
}
