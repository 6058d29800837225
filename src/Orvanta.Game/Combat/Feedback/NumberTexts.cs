namespace Orvanta.Game.Combat.Feedback;

/// <summary>
/// The texts of whole damage numbers, each made once and kept: a fight shows the same few values
/// again and again, and a string per hit would be garbage on every blow.
/// </summary>
public sealed class NumberTexts
{
    /// <summary>Values up to this one are kept; larger ones (beyond any damage cap in use) are made each time.</summary>
    public const int Largest = 9999;

    readonly string?[] plain = new string?[Largest + 1];
    readonly string?[] negative = new string?[Largest + 1];

    /// <summary>The amount as a whole number of at least 1 ("33" for 32.8), with a minus sign when <paramref name="lost"/>.</summary>
    public string Of(float amount, bool lost)
    {
        int value = Whole(amount);
        if (value > Largest) return Format(value, lost);
        var cache = lost ? negative : plain;
        return cache[value] ??= Format(value, lost);
    }

    /// <summary>The whole number shown for an amount: rounded, at least 1 (a guarded hit of 1.2 still reads "1").</summary>
    public static int Whole(float amount) => float.IsFinite(amount) ? (int)MathF.Max(1, MathF.Min(MathF.Round(amount), int.MaxValue / 2)) : 1;

    static string Format(int value, bool lost) => (lost ? "-" : "") + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
