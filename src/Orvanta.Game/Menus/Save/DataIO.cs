using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Storage;

namespace Orvanta.Game.Menus.Save;

/// <summary>
/// The local save file: one <see cref="DataPlayer"/> in the persistent data folder. Reads and
/// writes are synchronous; a write replaces the whole file or leaves the old one as it was.
/// </summary>
public sealed class DataIO
{
    public const string FileName = "/passparam.kj";
    /// <summary>Starts the error line of a failed read or write.</summary>
    public const string ErrorPrefix = "Load Error | ";
    public const string SavedMessage = "Saving Data Is Done";
    /// <summary>Far above any real save (a full one is some tens of kilobytes); a bigger file is not read.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    readonly Log log;
    readonly Action<string, byte[]> replaceFile;

    /// <param name="replaceFile">
    /// How the finished bytes replace the file; by default a temporary file beside it, flushed
    /// to disk and renamed over it. Tests pass one that fails part way.
    /// </param>
    public DataIO(StoragePaths paths, Log log, Action<string, byte[]>? replaceFile = null)
    {
        ArgumentNullException.ThrowIfNull(paths);
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        FilePath = paths.ResolveDataFile(FileName);
        this.replaceFile = replaceFile ?? ((path, bytes) => AtomicFile.WriteAllBytes(path, bytes));
    }

    /// <summary>The save file of this world's engine.</summary>
    public static DataIO For(World world) => new(world.Engine.Paths, world.Engine.Log);

    public string FilePath { get; }

    /// <summary>
    /// The saved record; a default record when there is no file, or when it cannot be read (with
    /// an error line); nothing when the file holds another record type.
    /// </summary>
    public DataPlayer? LoadData()
    {
        if (!File.Exists(FilePath)) return new DataPlayer();
        try
        {
            using var stream = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes)
                throw new SaveFormatException($"the file is {stream.Length} bytes, more than a save can be ({MaxFileBytes})");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return DataPlayerCodec.Read(bytes, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // SaveFormatException is an IOException too.
            log.Error(ErrorPrefix + e.Message);
            return new DataPlayer();
        }
    }

    /// <summary>Writes a record copy of <paramref name="record"/>; false (with an error line) when the file could not be replaced.</summary>
    public bool SaveData(DataPlayer record)
    {
        ArgumentNullException.ThrowIfNull(record);
        try
        {
            replaceFile(FilePath, DataPlayerCodec.Encode(record.RecordCopy()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error(ErrorPrefix + e.Message);
            return false;
        }
        log.Info(SavedMessage);
        return true;
    }
}
