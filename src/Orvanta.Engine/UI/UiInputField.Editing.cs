/*
 * Turns the typed text and editing keys of one input pass into changes to the field's text and
 * caret. HandleKeys applies them in a fixed order, each step working on what the one before left.
 * Insert and the two deletes build a new string and pass it to Replace, which stores it and
 * notifies. Read-only stops those edits, but not caret moves or submitting.
 */
using System.Text;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.UI;

// Typing and the editing keys: Backspace, Delete, Left, Right, Home, End, Enter, Escape.
public sealed partial class UiInputField
{
    protected internal override void HandleKeys(InputSystem input)
    {
        // Returns at once, so text typed in the same pass is dropped.
        if (input.GetKeyDown(Key.Escape)) { System?.SetFocus(null); return; }
        if (input.TypedText.Length > 0) Insert(input.TypedText);
        if (input.GetKeyDown(Key.Backspace)) DeleteBack();
        if (input.GetKeyDown(Key.Delete)) DeleteForward();
        if (input.GetKeyDown(Key.Left)) CaretIndex = caret - StepBack();
        if (input.GetKeyDown(Key.Right)) CaretIndex = caret + StepForward();
        if (input.GetKeyDown(Key.Home)) CaretIndex = 0;
        if (input.GetKeyDown(Key.End)) CaretIndex = text.Length;
        if (input.GetKeyDown(Key.Enter)) OnSubmit.Invoke(text);
    }

    /// <summary>Types at the caret, dropping control characters (the keys handle those) and what goes past the limit.</summary>
    void Insert(string typed)
    {
        if (readOnly) return;
        var clean = new StringBuilder(typed.Length);
        foreach (char c in typed)
            if (!char.IsControl(c)) clean.Append(c);
        int room = characterLimit > 0 ? characterLimit - text.Length : int.MaxValue;
        // Cuts to the room left without splitting a surrogate pair: with room 2, a letter followed
        // by an emoji (3 chars) keeps only the letter. Text already over the limit gives a
        // negative room, taken as 0.
        if (clean.Length > room) clean.Length = room > 0 && char.IsHighSurrogate(clean[room - 1]) ? room - 1 : Math.Max(0, room);
        if (clean.Length == 0) return;
        int at = caret;
        string added = clean.ToString();
        Replace(text.Insert(at, added), at + added.Length);
    }

    void DeleteBack()
    {
        if (readOnly || caret == 0) return;
        int count = StepBack();
        Replace(text.Remove(caret - count, count), caret - count);
    }

    void DeleteForward()
    {
        if (readOnly || caret >= text.Length) return;
        Replace(text.Remove(caret, StepForward()), caret);
    }

    void Replace(string newText, int newCaret)
    {
        // Text goes first because newCaret indexes the new text; listeners run last and see both
        // updated.
        bool changed = SetText(newText);
        CaretIndex = newCaret;
        if (changed) OnValueChanged.Invoke(text);
    }

    // A surrogate pair is one character to the player: step and delete it whole.
    int StepBack() => caret >= 2 && char.IsLowSurrogate(text[caret - 1]) && char.IsHighSurrogate(text[caret - 2]) ? 2 : caret > 0 ? 1 : 0;
    int StepForward() =>
        caret + 1 < text.Length && char.IsHighSurrogate(text[caret]) && char.IsLowSurrogate(text[caret + 1]) ? 2 : caret < text.Length ? 1 : 0;
}
