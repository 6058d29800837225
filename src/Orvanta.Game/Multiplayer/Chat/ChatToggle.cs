using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Multiplayer.Chat;

/// <summary>
/// The HUD's chat panel: Enter on the HUD opens it with the keyboard in the input, Enter in the input sends,
/// the "Chat" button shows or hides it.
/// </summary>
public sealed class ChatToggle : Component
{
    public UiPanel? panel;
    public UiInputField? input;
    public ChatEngine? engine;

    int sentFrame = -1;

    protected override void OnFirstFrame() => input?.OnSubmit.AddListener(_ => Send());

    public void Toggle() => panel?.GameObject.SetActive(!panel.GameObject.ActiveSelf);

    public void Send()
    {
        engine?.SendByTextBox();
        sentFrame = Time.FrameCount;
        // The keys go back to the hero once the line is sent.
        if (input is { IsFocused: true }) Engine.Ui.SetFocus(null);
    }

    protected override void OnFrame()
    {
        var keys = Engine.Input;
        if (!keys.GetKeyDown(Key.Enter) || keys.KeyboardCapturedByText || Time.FrameCount == sentFrame || panel is null) return;
        // Enter belongs to a focused control, and to any page shown instead of the HUD.
        if (Engine.Ui.Focused is not null || panel.Transform.Parent?.GameObject.ActiveInHierarchy != true) return;
        panel.GameObject.SetActive(true);
        input?.Focus();
    }
}
