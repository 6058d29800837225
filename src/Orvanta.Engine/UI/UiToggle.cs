using Orvanta.Engine.Input;

namespace Orvanta.Engine.UI;

/// <summary>A check box: a click (or Enter or Space while focused) flips <see cref="IsOn"/>.</summary>
public sealed class UiToggle : UiSelectable
{
    bool isOn;
    UiToggleGroup? group;

    public UiToggle() => OnValueChanged = new UiEvent<bool>(this);

    /// <summary>Runs with the new state whenever it changes, by the player or by code.</summary>
    public UiEvent<bool> OnValueChanged { get; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (!SetField(ref isOn, value)) return;
            if (value) group?.TurnedOn(this);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>The radio group this toggle belongs to, if any.</summary>
    public UiToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn) group?.TurnedOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => SetField(ref isOn, value);

    protected internal override void Clicked() => Flip();

    protected internal override void HandleKeys(InputSystem input)
    {
        if (ActivatePressed(input)) Flip();
    }

    protected internal override void OnDestroyed() => group?.Remove(this);

    void Flip()
    {
        if (isOn && group is not null && !group.MayTurnOff(this)) return;
        IsOn = !isOn;
    }
}
