using System.Globalization;
using System.Text;

namespace Orvanta.Game.Items;

/// <summary>The one way a bonus is written in descriptions and tooltips: "+5 Str", "+10% Agi", one per line.</summary>
public static class StatLine
{
    /// <summary>Appends one line; a zero value adds nothing.</summary>
    public static void Append(StringBuilder sb, float value, string statName, bool isPct)
    {
        if (value == 0) return;
        if (sb.Length > 0) sb.Append('\n');
        if (value > 0) sb.Append('+');
        sb.Append(value.ToString("0.#########", CultureInfo.InvariantCulture));
        sb.Append(isPct ? "% " : " ");
        sb.Append(statName);
    }
}
