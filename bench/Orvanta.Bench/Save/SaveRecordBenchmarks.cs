/*
 * Compares DataPlayerCodec with System.Text.Json on one in-memory record. Setup builds the record
 * and encodes it both ways; the write benchmarks encode that record again, and the read benchmarks
 * decode the two byte arrays kept from Setup. A further benchmark goes through DataIO and a
 * temporary folder, so its time includes the disk.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Storage;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Quests;

namespace Orvanta.Bench.Save;

/// <summary>
/// Encoding and reading a full save record (20 classes of 100 items each, 17 quests, 100 played
/// dialogues) beside System.Text.Json over the same record; the file round trip for scale.
/// Goal: bytes and times within 1.5x of the JSON. The sizes are printed at set-up.
/// </summary>
[MemoryDiagnoser]
public class SaveRecordBenchmarks
{
    /// <summary>
    /// System.Text.Json skips public fields by default, and leaving them out would make the JSON
    /// side look smaller and faster than it is.
    /// </summary>
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    readonly Log log = new();
    DataPlayer record = null!;
    byte[] save = null!;
    byte[] json = null!;
    DataIO io = null!;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        // The record must exist before either encoding, and both start from this same object, so
        // the printed ratio compares like with like.
        record = FullRecord();
        save = DataPlayerCodec.Encode(record);
        json = JsonSerializer.SerializeToUtf8Bytes(record, Json);
        folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-save-" + Guid.NewGuid().ToString("N"));
        io = new DataIO(StoragePaths.ForDataDir(folder), log);
        Console.WriteLine($"// save record: {save.Length} bytes; System.Text.Json: {json.Length} bytes ({(double)save.Length / json.Length:0.00}x)");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Directory.Delete throws on a missing folder, hence the check.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Description = "save encoding: write")]
    public byte[] Encode() => DataPlayerCodec.Encode(record);

    [Benchmark(Description = "System.Text.Json: write")]
    public byte[] JsonWrite() => JsonSerializer.SerializeToUtf8Bytes(record, Json);

    [Benchmark(Description = "save encoding: read")]
    public DataPlayer? Decode() => DataPlayerCodec.Read(save, log);

    [Benchmark(Description = "System.Text.Json: read")]
    public DataPlayer? JsonRead() => JsonSerializer.Deserialize<DataPlayer>(json, Json);

    [Benchmark(Description = "save file: save and load")]
    public DataPlayer? FileRoundTrip()
    {
        // Saving first means the load reads what this same call wrote.
        io.SaveData(record);
        return io.LoadData();
    }

    static DataPlayer FullRecord()
    {
        // Fixed values, with no clock or random source, keep the record the same from run to run,
        // so sizes and times can be compared.
        var d = new DataPlayer { _userName = "benchmark player", _code2 = "AB-12-CD", _loginNow2 = new DateTime(2026, 12, 24, 20, 0, 0, DateTimeKind.Utc) };
        for (int c = 0; c < DataPlayer.ClassCount; c++)
        {
            // Ids stay within 1 to 60: class 0 starts with 8, and its ninth item is 63 % 60 + 1 =
            // 4. The first 60 differ and the last 40 repeat earlier ones.
            d._itemBags[c] = Enumerable.Range(1, 100).Select(i => (i * 7 + c) % 60 + 1).ToList();
            d._itemEquips[c] = [c + 1, c + 2, c + 3, 0, c + 5, c + 6, c + 7];
        }
        // The remainders vary the quests: progress runs through 0 to 4 and the objective count
        // through 0 to 3, so quest 7 has progress 2 and count 3 of the required 5.
        for (int q = 1; q <= 17; q++)
            d._questList.Add(new Quest
            {
                title = $"Clear the crypt {q}", id = q, progress = (Quest.QuestProgress)(q % 5),
                desc = "Kill the skeletons guarding the crypt's lower hall.", congrat = "The crypt is quiet again.",
                nextQuest = q + 1, questObjective = "Skeleton", questObjLocation = "The Doomed Crypt",
                questObjectiveCount = q % 4, questObjectiveRequirement = 5, expReward = 100 * q, goldReward = 35, scoreReward = 10, itemId = q,
            });
        // The current quests are separate Quest objects built from the first three, not references
        // to the list's entries.
        d._currQuest.AddRange(d._questList.Take(3).Select(q => new Quest(q)));
        d._curDialogs = Enumerable.Range(1, 100).ToList();
        return d;
    }
}
