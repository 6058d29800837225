/*
 * Tests how StoragePaths turns names and environment settings into folders and files. Names of
 * data files must resolve inside the data folder or be refused with a message that tells why. The
 * folders come either from one given root or from the XDG variables with a home folder to fall
 * back on.
 */
using Orvanta.Engine.Storage;

namespace Orvanta.Engine.Tests.Storage;

public sealed class StoragePathsTests : IDisposable
{
    readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Leading slashes and "." parts are dropped, and backslashes count as separators. Only a part
    /// that is exactly ".." is refused, so "..slot" is an ordinary name.
    /// </summary>
    [Theory]
    [InlineData("/passparam.kj", "passparam.kj")]
    [InlineData("passparam.kj", "passparam.kj")]
    [InlineData("//saves/./slot1.json", "saves/slot1.json")]
    [InlineData("\\saves\\slot1.json", "saves/slot1.json")]
    [InlineData("saves/..slot", "saves/..slot")]
    public void Data_file_names_map_inside_the_data_folder(string name, string expected)
    {
        string resolved = temp.Paths.ResolveDataFile(name);
        Assert.Equal(Path.Combine(temp.Paths.DataFolder, expected.Replace('/', Path.DirectorySeparatorChar)), resolved);
    }

    /// <summary>
    /// Both kinds of slash are covered for "..", and "/" fails like the empty name because no part
    /// is left after splitting.
    /// </summary>
    [Theory]
    [InlineData("../x", "..")]
    [InlineData("/../../etc/passwd", "..")]
    [InlineData("saves/../../x", "..")]
    [InlineData("a\\..\\..\\x", "..")]
    [InlineData("C:\\Windows\\x", "':'")]
    [InlineData("", "names no file")]
    [InlineData("/", "names no file")]
    [InlineData("a/ /b", "blank")]
    [InlineData("bad\0name", "control")]
    public void Names_that_could_leave_the_folder_are_refused(string name, string fragment)
    {
        var e = Assert.Throws<ArgumentException>(() => temp.Paths.ResolveDataFile(name));
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void Data_dir_splits_into_config_and_data_and_creates_nothing()
    {
        Assert.Equal(Path.Combine(temp.Root, "config"), temp.Paths.ConfigFolder);
        Assert.Equal(Path.Combine(temp.Root, "data"), temp.Paths.DataFolder);
        Assert.Equal(Path.Combine(temp.Root, "config", "settings.json"), temp.Paths.SettingsFile);
        // Working out the paths must leave the disk untouched, so folders appear only when
        // something is written.
        Assert.False(Directory.Exists(temp.Root));
    }

    /// <summary>
    /// A relative or empty variable counts as unset, so the third case gives the same folders as
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/ayu/.config/orvanta", "/home/ayu/.local/share/orvanta")]
    [InlineData("/xdg/conf", "/xdg/data", "/xdg/conf/orvanta", "/xdg/data/orvanta")]
    [InlineData("relative/conf", "", "/home/ayu/.config/orvanta", "/home/ayu/.local/share/orvanta")]
    public void User_folders_follow_the_xdg_rules(string? configHome, string? dataHome, string config, string data)
    {
        // The expected paths are Linux ones, so other systems stop here.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = configHome, ["XDG_DATA_HOME"] = dataHome };
        var paths = StoragePaths.ForXdg(name => env.GetValueOrDefault(name), "/home/ayu");
        Assert.Equal(config, paths.ConfigFolder);
        Assert.Equal(data, paths.DataFolder);
    }
}
