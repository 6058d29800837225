/*
 * Gives DataIO broken, foreign or blocked save files and checks what it returns, what it logs and
 * what stays on disk. xUnit builds a new instance for each test case, so the engine and the log
 * capture start fresh and the log assertions count lines from one case alone. Damage takes one
 * path: ValidSave encodes the full sample, a function from Damages alters the bytes,
 * SaveSamples.Plant writes them to the save path and LoadData reads them. A change that leaves the
 * checksum stale is reported as a mismatch, so cases aimed at later checks go through Resealed.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Tests.Menus.Save;

public sealed class SaveFileFailureTests : IDisposable
{
    readonly TestEngine t = new();
    readonly LogCapture logs;

    public SaveFileFailureTests() => logs = new LogCapture(t.Engine.Log);

    public void Dispose()
    {
        // The capture is built on the engine's log, so it goes before the engine does.
        logs.Dispose();
        t.Dispose();
    }

    DataIO Io() => DataIO.For(t.Engine.World);

    byte[] ValidSave() => DataPlayerCodec.Encode(SaveSamples.Full());

    /// <summary>
    /// Each row holds a label, the damage and a part of the expected error text. For "bytes after
    /// the record" the four checksum bytes are cut and five zeros appended; Resealed then
    /// overwrites the last four with a new checksum, which leaves exactly one stray byte behind the
    /// record. The wrong-kind row replaces the tag byte that directly follows the name _curRole.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damages => new()
    {
        { "empty", _ => [], "not a save of this game" },
        { "foreign", _ => "{\"_curRole\": 3}"u8.ToArray(), "not a save of this game" },
        { "truncated", b => b[..(b.Length / 2)], "checksum does not match" },
        { "last byte gone", b => b[..^1], "checksum does not match" },
        { "one bit flipped", b => Flip(b, b.Length / 3), "checksum does not match" },
        { "newer version", b => Resealed(b, 4, 2), "format version 2" },
        { "bytes after the record", b => Resealed([.. b[..^4], 0, 0, 0, 0, 0], -1, 0), "bytes follow the record" },
        { "a field of the wrong kind", b => Resealed(b, IndexOfTagAfter(b, "_curRole"u8), (byte)SaveTag.String), "'_curRole' holds String" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_truncated_or_foreign_file_gives_the_error_line_and_a_default_record(string _, Func<byte[], byte[]> damage, string reason)
    {
        SaveSamples.Plant(Io(), damage(ValidSave()));

        var loaded = Io().LoadData();

        Assert.NotNull(loaded);
        // No differing field means the caller got a plain default record, with nothing half-read
        // from the damaged file.
        Assert.Empty(SaveSamples.Differences(new DataPlayer(), loaded));
        string error = Assert.Single(logs.Messages(LogLevel.Error));
        Assert.StartsWith(DataIO.ErrorPrefix, error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_readable_file_holding_another_record_type_gives_nothing()
    {
        // This file is well formed and has a valid checksum; its record type alone differs. The
        // result is therefore null with an empty log, not the default record and error line that
        // damage gives.
        var w = new SaveWriter();
        w.BeginRecord("Settings", 1);
        w.Int("volume", 3);
        SaveSamples.Plant(Io(), w.Finish());

        Assert.Null(Io().LoadData());
        Assert.Empty(logs.Entries);
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_old_file_and_the_error_line()
    {
        var old = SaveSamples.Full();
        Io().SaveData(old);
        byte[] before = File.ReadAllBytes(Io().FilePath);
        string? leftover = null;
        // The third argument replaces the write step, so the failure can be placed between the
        // temporary file and the rename.
        var dying = new DataIO(t.Engine.Paths, t.Engine.Log, (path, bytes) =>
        {
            // The temporary file is complete; the power goes before it replaces the save.
            leftover = path + ".tmp";
            File.WriteAllBytes(leftover, bytes);
            throw new IOException("power lost");
        });

        var changed = SaveSamples.Full();
        changed._goldCollected = 1;
        Assert.False(dying.SaveData(changed));

        Assert.Equal(before, File.ReadAllBytes(Io().FilePath));
        Assert.Equal(old._goldCollected, Io().LoadData()!._goldCollected);
        Assert.Equal([DataIO.ErrorPrefix + "power lost"], logs.Messages(LogLevel.Error));
        // The one success line comes from the first save; the failed one must not add another.
        Assert.Equal([DataIO.SavedMessage], logs.Messages(LogLevel.Information));
        Assert.True(File.Exists(leftover));
    }

    [Fact]
    public void The_real_write_goes_through_a_temporary_file_and_leaves_none_behind()
    {
        Io().SaveData(SaveSamples.Full());
        Io().SaveData(new DataPlayer());

        Assert.Equal(["passparam.kj"], Directory.GetFiles(t.Engine.Paths.DataFolder).Select(Path.GetFileName));
        // The sample has role 7 and a default record 0, so reading 0 proves that the second save
        // replaced the first.
        Assert.Equal(0, Io().LoadData()!._curRole);
    }

    [Fact]
    public void A_save_file_path_taken_by_a_folder_fails_the_write_with_the_error_line_and_the_read_too()
    {
        // A folder at the save path blocks the write even though the data folder itself is usable.
        Directory.CreateDirectory(Io().FilePath);

        Assert.False(Io().SaveData(SaveSamples.Full()));
        Assert.NotNull(Io().LoadData());

        // The failed write and the read after it must together leave exactly one error line.
        var errors = logs.Messages(LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.StartsWith(DataIO.ErrorPrefix, errors[0]);
        Assert.Empty(logs.Messages(LogLevel.Information));
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // XOR with 0x10 toggles a single bit, so the byte is certain to change whatever it held.
        copy[at] ^= 0x10;
        return copy;
    }

    /// <summary>Sets one byte (none when <paramref name="at"/> is negative) and writes a fresh checksum, so the damage reaches the reader.</summary>
    internal static byte[] Resealed(byte[] save, int at, byte value)
    {
        var copy = save.ToArray();
        if (at >= 0) copy[at] = value;
        uint crc = SaveChecksum.Compute(copy.AsSpan(0, copy.Length - 4));
        // The checksum covers all but the last four bytes and is stored there in little-endian
        // order, so the input must be at least four bytes long.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(copy.Length - 4), crc);
        return copy;
    }

    static int IndexOfTagAfter(byte[] save, ReadOnlySpan<byte> name) => save.AsSpan().IndexOf(name) + name.Length;
}
