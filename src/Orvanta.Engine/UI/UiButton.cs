using Orvanta.Engine.Input;

namespace Orvanta.Engine.UI;

/// <summary>A push button: <see cref="OnClick"/> runs when a press and its release are both on it, or on Enter or Space while focused.</summary>
public sealed class UiButton : UiSelectable
{
    UiText? label;
    string? pendingText;

    public UiButton() => OnClick = new UiEvent(this);

    public UiEvent OnClick { get; }

    /// <summary>The text child showing the button's caption (the first text under it).</summary>
    public UiText? Label
    {
        get
        {
            if (label is null || label.GameObject is not { IsAlive: true }) label = GameObject?.GetComponentInChildren<UiText>(includeInactive: true);
            return label;
        }
    }

    /// <summary>The caption; setting it on a button without a label child adds a centred one (once the button is on an object).</summary>
    public string Text
    {
        get => Label?.Text ?? pendingText ?? "";
        set
        {
            if (Label is { } existing) { existing.Text = value; return; }
            if (GameObject is null) { pendingText = value; return; }
            label = this.AddText("Label", value, UiPlace.Fill, alignment: UiTextAlignment.Center);
        }
    }

    /// <summary>Clicks the button as the player would (nothing when it cannot be used).</summary>
    public void Click()
    {
        if (Interactable && IsLive) OnClick.Invoke();
    }

    protected internal override void OnCreated()
    {
        if (pendingText is not { } caption) return;
        pendingText = null;
        Text = caption;
    }

    protected internal override void Clicked() => OnClick.Invoke();

    protected internal override void HandleKeys(InputSystem input)
    {
        if (ActivatePressed(input)) OnClick.Invoke();
    }
}
