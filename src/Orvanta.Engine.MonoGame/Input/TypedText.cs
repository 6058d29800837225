using System.Text;

namespace Orvanta.Engine.MonoGame.Input;

/// <summary>
/// Characters typed between two polls. Only printable ones are kept: Backspace, Enter and Tab reach
/// the engine as key states, not as text.
/// </summary>
public sealed class TypedText
{
    /// <summary>A bound on what one frame can hold, so a stalled frame cannot grow it without end.</summary>
    public const int MaxPerFrame = 256;

    readonly StringBuilder pending = new();

    public int Count => pending.Length;

    public static bool IsPrintable(char c) => !char.IsControl(c) && c != '\uFFFF';

    public void Add(char c)
    {
        if (IsPrintable(c) && pending.Length < MaxPerFrame) pending.Append(c);
    }

    /// <summary>Appends what was typed to <paramref name="target"/> and starts afresh.</summary>
    public void MoveTo(StringBuilder target)
    {
        if (pending.Length == 0) return;
        target.Append(pending);
        pending.Clear();
    }
}
