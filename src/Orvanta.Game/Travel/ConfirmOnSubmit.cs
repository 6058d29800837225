using Orvanta.Engine.Core;
using Orvanta.Engine.Input;

namespace Orvanta.Game.Travel;

/// <summary>On a question page: the submit control (Enter, gamepad A) answers yes while the page is shown.</summary>
internal sealed class ConfirmOnSubmit : Component
{
    public const string SubmitButton = "submit";

    public Action? confirm;

    InputButton? submit;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        submit ??= input.ResolveButton(SubmitButton);
        if (input.GetButtonDown(submit.Value)) confirm?.Invoke();
    }
}
