using System.Text;

namespace Orvanta.Engine.Storage;

/// <summary>
/// Writes files so a reader (or the next start after a crash or power loss) sees either the old
/// content or the new, never half of it: the bytes go to a temporary file in the same folder,
/// are flushed to disk, and then the temporary file replaces the target in one rename.
/// </summary>
public static class AtomicFile
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes <paramref name="contents"/> as UTF-8 (no byte order mark); makes the folder if needed.</summary>
    public static void WriteAllText(string path, string contents) => WriteAllBytes(path, Utf8NoBom.GetBytes(contents));

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; makes the folder if needed.</summary>
    /// <exception cref="IOException">The file could not be written; the old content, if any, is untouched.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full) ?? throw new ArgumentException($"'{path}' names no file.", nameof(path));
        if (Directory.Exists(full)) throw new IOException($"Cannot write '{full}': it is a folder.");
        Directory.CreateDirectory(folder);

        // Same folder, so the final move is a rename on one file system; the dot keeps it out of listings.
        string temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static void TryDelete(string temp)
    {
        try { File.Delete(temp); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
