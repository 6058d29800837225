using System.Text.Json.Serialization;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it (clicking elsewhere or Escape ends the edit and runs
/// <see cref="OnEndEdit"/>); while focused it takes typed characters and the editing keys, and
/// Enter runs <see cref="OnSubmit"/> (focus stays, so a chat line can be sent again at once).
/// The text itself is kept out of scene dumps; only <see cref="DisplayText"/> (masked for a
/// password) is written. See UiInputField.Editing.cs for the keys.
/// </summary>
public sealed partial class UiInputField : UiSelectable
{
    [JsonIgnore] string text = "";
    string displayText = "";
    string placeholder = "";
    UiContentType contentType;
    int characterLimit;
    bool readOnly;
    int caret;
    float fontSize = 20;
    Color textColor = UiPalette.Text;
    Color placeholderColor = UiPalette.Placeholder;

    public UiInputField()
    {
        OnValueChanged = new UiEvent<string>(this);
        OnEndEdit = new UiEvent<string>(this);
        OnSubmit = new UiEvent<string>(this);
        Colors = UiPalette.Field;
    }

    /// <summary>Runs with the text after every change, by the player or by code.</summary>
    public UiEvent<string> OnValueChanged { get; }

    /// <summary>Runs with the text when the field loses focus.</summary>
    public UiEvent<string> OnEndEdit { get; }

    /// <summary>Runs with the text when Enter is pressed in the focused field.</summary>
    public UiEvent<string> OnSubmit { get; }

    /// <summary>The text, cut to <see cref="CharacterLimit"/> when set.</summary>
    [JsonIgnore]
    public string Text
    {
        get => text;
        set { if (SetText(value)) OnValueChanged.Invoke(text); }
    }

    /// <summary>What the field shows: the text, or one '*' per character for a password.</summary>
    public string DisplayText => displayText;

    /// <summary>True when the field is empty and shows <see cref="Placeholder"/> instead.</summary>
    public bool ShowsPlaceholder => text.Length == 0;

    public string Placeholder { get => placeholder; set => SetField(ref placeholder, value ?? ""); }

    public UiContentType ContentType { get => contentType; set { if (SetField(ref contentType, value)) UpdateDisplay(); } }

    /// <summary>Most characters the field takes (0: no limit); a lower limit cuts the text now.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set { if (SetField(ref characterLimit, Math.Max(0, value))) Text = text; }
    }

    /// <summary>The player can focus it and move the caret but not change the text.</summary>
    public bool ReadOnly { get => readOnly; set => SetField(ref readOnly, value); }

    /// <summary>Where typing goes: 0 before the first character up to the text's length.</summary>
    public int CaretIndex { get => caret; set => SetField(ref caret, Math.Clamp(value, 0, text.Length)); }

    public float FontSize { get => fontSize; set => SetField(ref fontSize, Math.Max(1, value)); }
    public float ScaledFontSize => fontSize * Scale;
    public Color TextColor { get => textColor; set => SetField(ref textColor, value); }
    public Color PlaceholderColor { get => placeholderColor; set => SetField(ref placeholderColor, value); }

    public override bool FocusOnClick => true;

    public void SetTextWithoutNotify(string value) => SetText(value);

    /// <summary>Gives the field the keyboard, as a click would.</summary>
    public void Focus() => System?.SetFocus(this);

    protected internal override void FocusGained()
    {
        caret = text.Length;
        base.FocusGained();
    }

    protected internal override void FocusLost()
    {
        base.FocusLost();
        OnEndEdit.Invoke(text);
    }

    bool SetText(string? value)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = CutAt(value, characterLimit);
        if (value == text) return false;
        text = value;
        caret = Math.Clamp(caret, 0, text.Length);
        UpdateDisplay();
        MarkChanged();
        return true;
    }

    void UpdateDisplay() => displayText = contentType == UiContentType.Password ? new string('*', text.Length) : text;

    /// <summary>The first <paramref name="length"/> characters, never splitting a surrogate pair.</summary>
    static string CutAt(string s, int length)
    {
        if (length > 0 && length < s.Length && char.IsHighSurrogate(s[length - 1])) length--;
        return s[..length];
    }
}
