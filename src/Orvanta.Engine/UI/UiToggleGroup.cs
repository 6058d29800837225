namespace Orvanta.Engine.UI;

/// <summary>Toggles of which at most one is on (radio buttons); without <see cref="AllowSwitchOff"/> a click cannot turn the last one off.</summary>
public sealed class UiToggleGroup
{
    readonly List<UiToggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<UiToggle> Toggles => toggles;

    /// <summary>The toggle that is on, if any.</summary>
    public UiToggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles) if (t.IsOn) return t;
            return null;
        }
    }

    internal void Add(UiToggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Remove(UiToggle toggle) => toggles.Remove(toggle);

    /// <summary>Turns the others off once one is turned on.</summary>
    internal void TurnedOn(UiToggle on)
    {
        // A listener may change the group while we go; walk a count, not an enumerator.
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != on && toggles[i].IsOn) toggles[i].IsOn = false;
    }

    internal bool MayTurnOff(UiToggle toggle) => AllowSwitchOff || ActiveToggle != toggle;
}
