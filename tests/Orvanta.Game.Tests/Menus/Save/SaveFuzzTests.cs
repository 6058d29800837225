/*
 * Mutates one valid save 700 times per seed and sends each result through the real file path:
 * Mutate, sometimes Resealed, then Plant and LoadData. An exception at any step fails the test.
 * The seed drives both the engine and the random source, so a failing case can be run again with
 * the same damage.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Tests.Menus.Save;

/// <summary>
/// Random damage to a valid save never gets past the reader as an exception. The checksum catches
/// nearly all of it, so half the rounds write a fresh checksum over the damage to reach the parser.
/// </summary>
public sealed class SaveFuzzTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Mutated_saves_read_as_a_record_or_as_the_error_line_and_a_default_record(int seed)
    {
        using var t = new TestEngine(seed);
        using var logs = new LogCapture(t.Engine.Log);
        var io = DataIO.For(t.Engine.World);
        byte[] valid = DataPlayerCodec.Encode(SaveSamples.Full());
        var random = new Random(seed);
        int parsed = 0, refused = 0;

        for (int round = 0; round < 700; round++)
        {
            byte[] damaged = Mutate(valid, random);
            // Even rounds get a fresh checksum. The length test keeps Resealed from slicing off
            // four bytes that a heavily cut save no longer has.
            if (round % 2 == 0 && damaged.Length > SaveFormat.HeaderSize + SaveFormat.ChecksumSize)
                damaged = SaveFileFailureTests.Resealed(damaged, -1, 0);
            SaveSamples.Plant(io, damaged);
            // The capture keeps lines from earlier rounds, so a refusal shows as a rise in the
            // count.
            int errorsBefore = logs.Messages(LogLevel.Error).Count();

            var loaded = io.LoadData();

            bool logged = logs.Messages(LogLevel.Error).Count() > errorsBefore;
            if (logged)
            {
                refused++;
                Assert.StartsWith(DataIO.ErrorPrefix, logs.Messages(LogLevel.Error).Last());
                Assert.NotNull(loaded);
                Assert.Empty(SaveSamples.Differences(new DataPlayer(), loaded));
            }
            else if (loaded is not null)
            {
                // A null result without an error line counts as neither parsed nor refused, so the
                // two counters need not add up to 700.
                parsed++;
                Assert.Equal(DataPlayer.ClassCount, loaded._itemBags.Length);
                Assert.NotNull(loaded._curDialogs);
            }
        }
        // Without this, a reader that refused everything, or a mutator that did no harm, would
        // still pass.
        Assert.True(parsed > 0 && refused > 0, $"parsed {parsed}, refused {refused}");
    }

    static byte[] Mutate(byte[] valid, Random random)
    {
        var bytes = valid.ToList();
        // One to three edits are made, fewer if a removal has emptied the list, since an index
        // could not be drawn from it.
        for (int n = random.Next(1, 4); n > 0 && bytes.Count > 0; n--)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                // The upper bound of Next is exclusive, hence the + 1. With 10 bytes left from the
                // position it removes 1 to 10, with 100 left 1 to 64, and so never runs past the
                // end.
                case 2: bytes.RemoveRange(at, random.Next(1, Math.Min(64, bytes.Count - at) + 1)); break;
                case 3: bytes.Insert(at, (byte)random.Next(256)); break;
                default: bytes[at] = 0xFF; break;
            }
        }
        return bytes.ToArray();
    }
}
