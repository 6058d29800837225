using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A choice of one option from a list. A click opens the list over everything else; a click on an
/// option picks it, a click anywhere else only closes the list. Focused: Enter or Space opens it,
/// Up and Down move through it, Enter or Space picks and Escape closes. See UiDropdown.List.cs
/// for the open list's geometry.
/// </summary>
public sealed partial class UiDropdown : UiSelectable
{
    readonly List<string> options = new();
    int value = -1;
    bool isOpen;
    int highlighted = -1;
    float fontSize = 20;
    Color textColor = UiPalette.Text;

    public UiDropdown() => OnValueChanged = new UiEvent<int>(this);

    /// <summary>Runs with the new index whenever it changes, by the player or by code.</summary>
    public UiEvent<int> OnValueChanged { get; }

    public IReadOnlyList<string> Options => options;

    /// <summary>The index of the chosen option: kept inside the list, -1 only while it is empty.</summary>
    public int Value
    {
        get => value;
        set { if (Set(value)) OnValueChanged.Invoke(this.value); }
    }

    /// <summary>The chosen option's text ("" while there are none).</summary>
    public string CaptionText => value >= 0 && value < options.Count ? options[value] : "";

    public float FontSize { get => fontSize; set => SetField(ref fontSize, Math.Max(1, value)); }
    public Color TextColor { get => textColor; set => SetField(ref textColor, value); }
    public float ScaledFontSize => fontSize * Scale;

    public bool IsOpen => isOpen;

    /// <summary>The option under the pointer or picked with the arrow keys while open (-1 when none).</summary>
    public int HighlightedIndex => highlighted;

    public void SetValueWithoutNotify(int index) => Set(index);

    /// <summary>Replaces the options; the chosen index is kept inside the new list without notifying.</summary>
    public void SetOptions(IEnumerable<string> newOptions)
    {
        options.Clear();
        foreach (var o in newOptions) options.Add(o ?? "");
        OptionsChanged();
    }

    public void AddOption(string option)
    {
        options.Add(option ?? "");
        OptionsChanged();
    }

    public void ClearOptions()
    {
        options.Clear();
        OptionsChanged();
    }

    public void Open()
    {
        if (isOpen || System is not { } system || !CanFocus) return;
        isOpen = true;
        highlighted = value;
        ScrollToShow(highlighted);
        MarkChanged();
        system.DropdownOpened(this);
    }

    public void Close()
    {
        if (!isOpen) return;
        isOpen = false;
        highlighted = -1;
        MarkChanged();
        System?.DropdownClosed(this);
    }

    protected internal override void Clicked()
    {
        if (isOpen) Close(); else Open();
    }

    protected internal override void HandleKeys(InputSystem input)
    {
        if (!isOpen) { if (ActivatePressed(input)) Open(); return; }
        if (input.GetKeyDown(Key.Escape)) { Close(); return; }
        if (input.GetKeyDown(Key.Down)) Highlight(Math.Min(options.Count - 1, highlighted + 1));
        if (input.GetKeyDown(Key.Up)) Highlight(Math.Max(0, highlighted - 1));
        if (ActivatePressed(input))
        {
            if (highlighted >= 0) Pick(highlighted); else Close();
        }
    }

    protected internal override void OnDisabled() => Close();

    /// <summary>Closes the list and chooses an option.</summary>
    internal void Pick(int index)
    {
        Close();
        Value = index;
    }

    bool Set(int index)
    {
        int clamped = options.Count == 0 ? -1 : Math.Clamp(index, 0, options.Count - 1);
        return SetField(ref value, clamped);
    }

    void OptionsChanged()
    {
        Set(value < 0 ? 0 : value);
        if (highlighted >= options.Count) highlighted = options.Count - 1;
        ScrollToShow(highlighted);
        MarkChanged();
    }
}
