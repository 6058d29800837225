/*
 * Checks that a save survives writing and reading, and which fields are meant not to. Some tests
 * go through the file with SaveData and LoadData; others call DataPlayerCodec directly or build a
 * record by hand with SaveWriter, to imitate files from older or newer writers. The comparisons
 * rest on SaveSamples.Full having a non-default value in every field, which the first test proves;
 * otherwise a field that was never stored could pass as read back. In hand-made records the count
 * given to BeginRecord matches the fields written after it.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Tests.Menus.Save;

public sealed class SaveRoundTripTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    DataIO Io() => DataIO.For(t.Engine.World);

    [Fact]
    public void The_sample_differs_from_a_default_record_in_every_field_so_the_round_trip_proves_each()
    {
        // Differences returns the names of unequal fields, so a result equal to the full field
        // list means that no field of the sample is left at its default.
        Assert.Equal(SaveSamples.Fields<DataPlayer>().Select(f => f.Name), SaveSamples.Differences(new DataPlayer(), SaveSamples.Full()));
        Assert.Equal(SaveSamples.Fields<Quest>().Select(f => f.Name), SaveSamples.Differences(new Quest(), SaveSamples.SampleQuest(5, Quest.QuestProgress.Complete)));
        // Adding a public field to DataPlayer breaks this count, which calls attention to the
        // sample and the stored format.
        Assert.Equal(30, SaveSamples.Fields<DataPlayer>().Length);
    }

    [Fact]
    public void Every_field_reads_back_but_the_ready_flag_the_two_single_lists_and_the_password()
    {
        using var logs = new LogCapture(t.Engine.Log);
        var saved = SaveSamples.Full();

        Assert.True(Io().SaveData(saved));
        var loaded = Io().LoadData();

        Assert.NotNull(loaded);
        Assert.Empty(SaveSamples.Differences(saved, loaded, "_isReady", "_itemBag", "_itemEquip", "_password"));
        // The four excepted fields must come back at these empty values, not merely differ from
        // what was saved.
        Assert.Equal((false, 0, 0, ""), (loaded._isReady, loaded._itemBag.Count, loaded._itemEquip.Count, loaded._password));
        Assert.Equal([DataIO.SavedMessage], logs.Messages(LogLevel.Information));
        Assert.Empty(logs.Messages(LogLevel.Warning));
        Assert.Equal(Path.Combine(t.Engine.Paths.DataFolder, "passparam.kj"), Io().FilePath);
    }

    [Fact]
    public void The_bytes_name_the_record_type_and_every_field_in_declaration_order()
    {
        byte[] save = DataPlayerCodec.Encode(SaveSamples.Full());
        var r = new SaveReader(save);
        var (type, count) = r.BeginRecord();
        var names = new List<string>();
        // Field reads a name and tag but not the value, so each pass must consume the value before
        // the next call or the reader loses its place.
        for (int i = 0; i < count; i++)
        {
            var (name, tag) = r.Field();
            names.Add(name);
            if (name == "_questList")
            {
                // The quest list is opened to check its inner layout: two records are announced,
                // and the first is walked through its 21 fields.
                Assert.Equal(2, r.RecordCount(name, tag));
                Assert.Equal((QuestCodec.TypeName, 21), r.BeginRecord());
                for (int f = 0; f < 21; f++)
                {
                    var (questField, questTag) = r.Field();
                    Assert.Equal(SaveSamples.Fields<Quest>()[f].Name, questField);
                    r.Skip(questField, questTag);
                }
                // The second quest is skipped whole. With both records consumed the list is
                // finished, so the loop continues past the general Skip below, which would
                // otherwise eat into the next field.
                r.Skip("second quest", SaveTag.Record);
                continue;
            }
            r.Skip(name, tag);
        }

        Assert.Equal(DataPlayerCodec.TypeName, type);
        Assert.Equal(SaveSamples.Fields<DataPlayer>().Select(f => f.Name), names);
        Assert.True(r.AtEnd);
    }

    [Fact]
    public void The_password_never_reaches_the_file_and_one_in_an_older_file_is_cleared_on_reading()
    {
        var saved = SaveSamples.Full();
        Io().SaveData(saved);
        Assert.Equal(-1, File.ReadAllBytes(Io().FilePath).AsSpan().IndexOf("secret"u8));
        // Saving leaves the password in the record in memory; it is only kept out of the file.
        Assert.Equal("secret", saved._password);

        // A writer that did store it: the reader drops it all the same.
        var old = new SaveWriter();
        old.BeginRecord(DataPlayerCodec.TypeName, 1);
        old.String("_password", "secret");
        var loaded = DataPlayerCodec.Read(old.Finish(), t.Engine.Log);
        Assert.Equal("", loaded!._password);
    }

    [Fact]
    public void No_file_gives_a_default_record_without_a_log_line()
    {
        using var logs = new LogCapture(t.Engine.Log);
        var loaded = Io().LoadData();
        Assert.NotNull(loaded);
        Assert.Empty(SaveSamples.Differences(new DataPlayer(), loaded));
        Assert.Empty(logs.Entries);
    }

    [Fact]
    public void Dates_keep_every_tick_and_their_kind()
    {
        // The extra 1234567 ticks are 0.1234567 s, so a format that rounds to seconds or
        // milliseconds would fail. DateTime.MaxValue tests the upper end of the range.
        var saved = new DataPlayer
        {
            _loginNow2 = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Local).AddTicks(1234567),
            _lastLogin2 = DateTime.MaxValue,
        };
        Io().SaveData(saved);
        var loaded = Io().LoadData()!;
        // DateTime equality compares ticks and ignores the kind, so the kind is asserted as a
        // value of its own.
        Assert.Equal((saved._loginNow2, DateTimeKind.Local, DateTime.MaxValue), (loaded._loginNow2, loaded._loginNow2.Kind, loaded._lastLogin2));
    }

    [Fact]
    public void A_file_without_the_played_dialogues_loads_with_one_warning_and_an_empty_list()
    {
        using var logs = new LogCapture(t.Engine.Log);
        // The record leaves out _curDialogs. The list must still be usable after loading, and the
        // warning is the sole sign that it was missing.
        var w = new SaveWriter();
        w.BeginRecord(DataPlayerCodec.TypeName, 2);
        w.Int("_curRole", 4);
        w.Float("_goldCollected", 50);
        SaveSamples.Plant(Io(), w.Finish());

        var loaded = Io().LoadData()!;

        Assert.Equal((4, 50f), (loaded._curRole, loaded._goldCollected));
        Assert.NotNull(loaded._curDialogs);
        Assert.Empty(loaded._curDialogs);
        Assert.Equal([DataPlayer.MissingDialogsWarning], logs.Messages(LogLevel.Warning));
        Assert.Empty(logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void Fields_a_newer_writer_added_are_passed_over_and_a_short_per_class_array_is_padded_to_twenty()
    {
        var w = new SaveWriter();
        // Two of the four fields, _pets and _someDay, do not exist in DataPlayer. Known fields
        // follow each of them, so reading those correctly shows that the unknown values were
        // skipped by their exact length.
        w.BeginRecord(DataPlayerCodec.TypeName, 4);
        w.Records("_pets", [SaveSamples.SampleQuest(1, Quest.QuestProgress.Done)], QuestCodec.Write);
        w.ListArray("_itemBags", [[1, 2]]);
        w.Date("_someDay", DateTime.UnixEpoch);
        w.Int("_curMarker", 9);
        var loaded = DataPlayerCodec.Read(w.Finish(), t.Engine.Log)!;

        Assert.Equal(9, loaded._curMarker);
        Assert.Equal(DataPlayer.ClassCount, loaded._itemBags.Length);
        Assert.Equal([1, 2], loaded._itemBags[0]!);
        // Only slot 0 was written; the padding slots are null, not empty lists.
        Assert.Null(loaded._itemBags[1]);
        // This array was not in the file at all and still has its full length.
        Assert.Equal(DataPlayer.ClassCount, loaded._itemEquips.Length);
    }
}
