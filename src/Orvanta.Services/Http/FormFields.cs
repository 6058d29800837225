using System.Globalization;

namespace Orvanta.Services.Http;

/// <summary>
/// A request's form, read with bounded lengths and characters. Every getter returns null for a
/// missing or malformed value, and the handler answers with a plain failure.
/// </summary>
public sealed class FormFields(IFormCollection form)
{
    public const int MaxNameLength = 24, MinNameLength = 3;
    public const int MaxPasswordLength = 128, MinPasswordLength = 8;
    public const int MaxTextLength = 64;

    public static readonly FormFields Empty = new(FormCollection.Empty);

    public IFormCollection Form => form;

    public bool Has(string key) => form.ContainsKey(key);

    /// <summary>One value, at most <paramref name="maxLength"/> printable characters.</summary>
    public string? Text(string key, int maxLength = MaxTextLength)
    {
        if (!form.TryGetValue(key, out var values) || values.Count != 1) return null;
        string? value = values[0];
        if (value is null || value.Length > maxLength) return null;
        foreach (char c in value)
            if (char.IsControl(c)) return null;
        return value;
    }

    /// <summary>A user name: letters, digits, "_", "-" and ".", so it never breaks a reply record.</summary>
    public string? Name(string key)
    {
        string? value = Text(key, MaxNameLength);
        if (value is null || value.Length < MinNameLength) return null;
        foreach (char c in value)
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('_' or '-' or '.')) return null;
        return value;
    }

    public string? Password(string key)
    {
        string? value = Text(key, MaxPasswordLength);
        return value is null || value.Length < MinPasswordLength ? null : value;
    }

    public int? Int(string key, int min, int max)
    {
        string? value = Text(key, 11);
        return value is not null && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n
            : null;
    }

    public int? Flag(string key) => Int(key, 0, 1);
}
