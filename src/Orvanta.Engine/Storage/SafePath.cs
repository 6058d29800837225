namespace Orvanta.Engine.Storage;

/// <summary>Maps a file name the game (or a player's file) gives onto a path that stays inside a folder.</summary>
public static class SafePath
{
    static readonly char[] Separators = ['/', '\\'];

    /// <summary>
    /// The full path of <paramref name="name"/> inside <paramref name="folder"/>. Both '/' and '\'
    /// separate folders on every platform, so a name behaves the same everywhere; leading
    /// separators are dropped (the game's "/file" means the folder's own file); "." parts are
    /// skipped. Refused: empty names, "..", drive letters or other ':' names, control characters.
    /// </summary>
    /// <exception cref="ArgumentException">The name would leave the folder or names no file.</exception>
    public static string Inside(string folder, string name)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(name);
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var parts = new List<string>();
        foreach (string part in name.Split(Separators))
        {
            if (part.Length == 0 || part == ".") continue;
            if (part == "..")
                throw new ArgumentException($"The file name '{name}' uses '..', which could leave the folder '{root}'.", nameof(name));
            if (part.Contains(':'))
                throw new ArgumentException($"The file name '{name}' names a drive or stream (':'); only names inside '{root}' are allowed.", nameof(name));
            if (part.Any(char.IsControl))
                throw new ArgumentException($"The file name '{name}' contains control characters.", nameof(name));
            if (part.Trim().Length == 0 || part.EndsWith('.'))
                // Windows silently drops trailing dots and blanks, so "a." and "a" would be one file there.
                throw new ArgumentException($"The file name '{name}' has a part that is blank or ends with '.'.", nameof(name));
            parts.Add(part);
        }
        if (parts.Count == 0)
            throw new ArgumentException($"The file name '{name}' names no file inside '{root}'.", nameof(name));

        string full = Path.GetFullPath(Path.Combine([root, .. parts]));
        // Belt and braces: whatever the platform makes of the parts, the result must sit under the folder.
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"The file name '{name}' resolves outside the folder '{root}'.", nameof(name));
        return full;
    }
}
