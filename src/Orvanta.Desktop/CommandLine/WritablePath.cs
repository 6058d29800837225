namespace Orvanta.Desktop.CommandLine;

/// <summary>
/// Finds out before a run whether the program will be able to write where the command line
/// points, so a long run does not end in a file it cannot save. Nothing is left behind: missing
/// folders are not made, only the nearest existing one is tried with a file that deletes itself.
/// </summary>
internal static class WritablePath
{
    /// <summary>Why no file can be written at <paramref name="path"/>, or null when one can.</summary>
    public static string? FileProblem(string path) => Problem(path, wantFolder: false);

    /// <summary>Why <paramref name="path"/> cannot be (made and) used as a folder to write in, or null when it can.</summary>
    public static string? FolderProblem(string path) => Problem(path, wantFolder: true);

    static string? Problem(string path, bool wantFolder)
    {
        string full;
        try { full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{path}' is not a usable path: {e.Message}";
        }
        if (wantFolder && File.Exists(full)) return $"'{full}' is a file, not a folder";
        if (!wantFolder && Directory.Exists(full)) return $"'{full}' is a folder, not a file";

        string? folder = wantFolder ? full : Path.GetDirectoryName(full);
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder)) return $"'{folder}' is a file, so no folder can be made inside it";
            folder = Path.GetDirectoryName(folder);
        }
        return folder is null ? $"no part of '{full}' exists" : WriteProblem(folder);
    }

    static string? WriteProblem(string folder)
    {
        string probe = Path.Combine(folder, $".orvanta-write-check-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the folder '{folder}' cannot be written to: {e.Message}";
        }
    }
}
