/*
 * Tests how SettingsStore deals with a settings file it cannot fully read. Each test writes the
 * raw text first and then opens a store over the same paths, which must warn, move the file aside
 * as a ".damaged" copy and keep whatever entries are readable.
 */
using Orvanta.Engine.Storage;

namespace Orvanta.Engine.Tests.Storage;

public sealed class DamagedSettingsTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    void WriteSettings(string text)
    {
        // TempFolder only works out paths, so the folder has to be made before a file can be
        // written.
        Directory.CreateDirectory(temp.Paths.ConfigFolder);
        File.WriteAllText(temp.Paths.SettingsFile, text);
    }

    [Theory]
    [InlineData("{\"curRole\": {\"int\": 1", "not valid JSON")]
    [InlineData("not json at all", "not valid JSON")]
    [InlineData("[1, 2]", "expected an object")]
    [InlineData("{\"curRole\": 1}", "'curRole': expected an object with one member")]
    [InlineData("{\"curRole\": {\"int\": 1.5}}", "'curRole': \"int\" must be a whole number")]
    [InlineData("{\"curRole\": {\"int\": 1, \"float\": 2}}", "'curRole'")]
    [InlineData("{\"volume\": {\"float\": \"loud\"}}", "'volume': \"float\" must be a number")]
    [InlineData("{\"name\": {\"string\": 3}}", "'name': \"string\" must be a string")]
    [InlineData("{\"x\": {\"double\": 3}}", "unknown type \"double\"")]
    public void A_damaged_file_is_reported_moved_aside_and_defaults_are_used(string text, string fragment)
    {
        WriteSettings(text);
        var store = new SettingsStore(temp.Paths, temp.Log);

        // No case holds a valid whole number for this key, so the default must come back in all of
        // them.
        Assert.Equal(-1, store.GetInt("curRole", -1));
        var warning = Assert.Single(temp.Warnings);
        Assert.Contains(temp.Paths.SettingsFile, warning);
        Assert.Contains(fragment, warning);
        Assert.Equal(text, File.ReadAllText(temp.Paths.SettingsFile + ".damaged"));
        // The file is moved, not copied, so nothing is left under its old name.
        Assert.False(File.Exists(temp.Paths.SettingsFile));
    }

    [Fact]
    public void The_readable_part_of_a_damaged_file_is_kept_and_written_back()
    {
        const string text = "{\"curRole\": {\"int\": 2}, \"volume\": {\"float\": \"loud\"}}";
        WriteSettings(text);
        var store = new SettingsStore(temp.Paths, temp.Log);

        Assert.Equal(2, store.GetInt("curRole"));
        Assert.Equal(0.7f, store.GetFloat("volume", 0.7f));
        // Nothing was set, yet the recovered values must be written: the old file has been moved
        // away, so the 2 read next can only come from this save.
        store.SaveIfChanged();
        Assert.Equal(2, new SettingsStore(temp.Paths, temp.Log).GetInt("curRole"));
        Assert.Equal(text, File.ReadAllText(temp.Paths.SettingsFile + ".damaged"));
    }

    [Fact]
    public void An_earlier_damaged_copy_is_not_overwritten()
    {
        WriteSettings("first damage");
        // Asking for any key is enough to have the file read and moved aside.
        _ = new SettingsStore(temp.Paths, temp.Log).HasKey("x");
        WriteSettings("second damage");
        _ = new SettingsStore(temp.Paths, temp.Log).HasKey("x");

        Assert.Equal("first damage", File.ReadAllText(temp.Paths.SettingsFile + ".damaged"));
        // The first copy keeps its name, and the next one gets a number.
        Assert.Equal("second damage", File.ReadAllText(temp.Paths.SettingsFile + ".damaged.1"));
    }
}
