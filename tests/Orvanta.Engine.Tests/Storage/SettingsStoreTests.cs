/*
 * Tests that SettingsStore keeps typed values, falls back to defaults, and writes its file only
 * when needed. Most tests share one pattern: change a store, save it, then open a second store
 * over the same paths to see what reached the disk. The frame test goes through TestEngine
 * instead, where Tick does the saving.
 */
using Orvanta.Engine.Storage;

namespace Orvanta.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// A new store shares only the paths and the log with an earlier one, so it stands for a
    /// restart: unsaved values are invisible to it.
    /// </summary>
    SettingsStore NewStore() => new(temp.Paths, temp.Log);

    [Fact]
    public void Values_survive_a_restart_with_their_type_and_exact_bits()
    {
        var store = NewStore();
        store.SetInt("curRole", 1);
        store.SetInt("min", int.MinValue);
        store.SetFloat("volume", 4.12f);
        store.SetFloat("tiny", float.Epsilon);
        store.SetFloat("max", float.MaxValue);
        store.SetFloat("negZero", -0f);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetString("name", "Ayu \"Sari\" ünï 🗡\n");
        Assert.True(store.Save());

        var again = NewStore();
        Assert.Equal(1, again.GetInt("curRole"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        // Compares bits because -0f equals 0f and NaN does not equal itself under ==. The default
        // of 99 makes a missing key fail too.
        foreach (var (key, value) in new[] { ("volume", 4.12f), ("tiny", float.Epsilon), ("max", float.MaxValue), ("negZero", -0f),
                     ("nan", float.NaN), ("inf", float.NegativeInfinity) })
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(again.GetFloat(key, 99f)));
        Assert.Equal("Ayu \"Sari\" ünï 🗡\n", again.GetString("name"));
        Assert.Empty(temp.Warnings);
    }

    [Fact]
    public void Missing_keys_and_other_types_read_as_the_default()
    {
        var store = NewStore();
        store.SetInt("level", 3);
        store.SetString("name", "x");

        Assert.Equal(0, store.GetInt("never"));
        Assert.Equal(7, store.GetInt("never", 7));
        Assert.Equal("", store.GetString("never"));
        // A stored int is not converted to a float: another type counts as missing and gives the
        // default.
        Assert.Equal(2.5f, store.GetFloat("level", 2.5f));
        Assert.Equal("d", store.GetString("level", "d"));
        Assert.Equal(5, store.GetInt("name", 5));
        Assert.True(store.HasKey("level"));
        Assert.False(store.HasKey("never"));

        // A key holds one value of one type, so setting a float removes the int that was there.
        store.SetFloat("level", 1.5f);
        Assert.Equal(9, store.GetInt("level", 9));
        Assert.Equal(1.5f, store.GetFloat("level"));
    }

    [Fact]
    public void Deletes_are_saved_too()
    {
        var store = NewStore();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        store.Save();
        Assert.False(NewStore().HasKey("a"));
        Assert.Equal(2, NewStore().GetInt("b"));

        store.DeleteAll();
        store.Save();
        Assert.False(NewStore().HasKey("b"));
    }

    [Fact]
    public void The_engine_writes_the_file_only_in_frames_that_changed_something()
    {
        using var t = new TestEngine();
        string file = t.Engine.Paths.SettingsFile;
        t.Tick();
        Assert.False(File.Exists(file));
        // A frame without changes must not even create the folder.
        Assert.False(Directory.Exists(t.Folder));

        t.Engine.Settings.SetInt("curRole", 2);
        t.Tick();
        Assert.True(File.Exists(file));

        File.Delete(file);
        // Setting the value it already has is no change, so the deleted file must stay away.
        t.Engine.Settings.SetInt("curRole", 2);
        t.Tick(3);
        Assert.False(File.Exists(file));

        t.Engine.Settings.SetFloat("volume", 0.5f);
        t.Tick();
        Assert.Equal(0.5f, new SettingsStore(t.Engine.Paths, t.Engine.Log).GetFloat("volume"));
        // Saving writes all values and not just the changed one, so the role returns to the file
        // deleted above.
        Assert.Equal(2, new SettingsStore(t.Engine.Paths, t.Engine.Log).GetInt("curRole"));
    }

    [Fact]
    public void A_failed_save_is_reported_once_and_not_retried_every_frame()
    {
        // A file where the config folder should be makes every write fail.
        Directory.CreateDirectory(temp.Root);
        File.WriteAllText(Path.Combine(temp.Root, "config"), "in the way");
        var store = NewStore();
        store.SetInt("a", 1);

        Assert.False(store.Save());
        // The value is still unsaved, but neither call may log a second error.
        store.SaveIfChanged();
        store.SaveIfChanged();
        var error = Assert.Single(temp.Errors);
        Assert.Contains(temp.Paths.SettingsFile, error);
        // A failed save does not lose the value in memory.
        Assert.Equal(1, store.GetInt("a"));
    }
}
