namespace Orvanta.Game.Content;

/// <summary>
/// Collects every fault of one content file, so a designer sees them all at once; each fault names
/// the file, the entry and the field.
/// </summary>
internal class ContentChecker
{
    readonly string source;
    readonly Func<string, Exception> error;
    readonly List<string> faults = new();

    /// <param name="error">Makes the exception of this kind of file from the whole message.</param>
    public ContentChecker(string source, Func<string, Exception> error)
    {
        this.source = source;
        this.error = error;
    }

    public bool HasFaults => faults.Count > 0;

    public void Fail(string entry, string field, string problem) =>
        faults.Add(field.Length == 0 ? $"{source}: {entry} {problem}" : $"{source}: {entry}: {field} {problem}");

    public void Finite(string entry, string field, float value)
    {
        if (!float.IsFinite(value)) Fail(entry, field, $"is {value}; it must be a finite number");
    }

    public void NotNegative(string entry, string field, float value)
    {
        if (!float.IsFinite(value) || value < 0) Fail(entry, field, $"is {value}; it must be 0 or more");
    }

    public void Positive(string entry, string field, float value)
    {
        if (!float.IsFinite(value) || value <= 0) Fail(entry, field, $"is {value}; it must be above 0");
    }

    public void NotEmpty(string entry, string field, string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) Fail(entry, field, "is missing or empty");
    }

    /// <summary>Throws one exception listing every fault, if there is any.</summary>
    public void ThrowIfFaulty()
    {
        if (faults.Count == 0) return;
        throw error(faults.Count == 1 ? faults[0] : $"{source}: {faults.Count} faults:\n" + string.Join("\n", faults));
    }
}
