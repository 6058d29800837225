/*
 * Turns text into an enum member by comparing it with the declared names in turn, ignoring case.
 */
namespace Orvanta.Engine.Input;

/// <summary>Enum lookups by name only: unlike Enum.TryParse, "5" or "1,2" are not names.</summary>
internal static class EnumNames
{
    public static bool TryParse<T>(string? name, out T value) where T : struct, Enum
    {
        value = default;
        // A leading digit, sign or space is refused here, like null.
        if (string.IsNullOrEmpty(name) || !(char.IsAsciiLetter(name[0]))) return false;
        foreach (string n in Enum.GetNames<T>())
        {
            if (!n.Equals(name, StringComparison.OrdinalIgnoreCase)) continue;
            value = Enum.Parse<T>(n);
            return true;
        }
        return false;
    }
}
