namespace Orvanta.Engine.Storage;

/// <summary>
/// Where the game keeps its files: <see cref="ConfigFolder"/> for settings and the input bindings,
/// <see cref="DataFolder"/> for persistent game data. Folders are made when first written to,
/// never by constructing the paths.
/// </summary>
public sealed record StoragePaths
{
    const string AppFolder = "orvanta";

    public StoragePaths(string configFolder, string dataFolder)
    {
        ConfigFolder = FullFolder(configFolder, nameof(configFolder));
        DataFolder = FullFolder(dataFolder, nameof(dataFolder));
    }

    /// <summary>Settings and bindings (settings.json, input.json).</summary>
    public string ConfigFolder { get; }

    /// <summary>Persistent game data.</summary>
    public string DataFolder { get; }

    public string SettingsFile => Path.Combine(ConfigFolder, "settings.json");
    public string BindingsFile => Path.Combine(ConfigFolder, "input.json");

    /// <summary>
    /// The full path of a file the game names inside the data folder. A leading "/" means the
    /// folder itself ("/passparam.kj" is DataFolder/passparam.kj); ".." and drive or network
    /// roots are refused with an <see cref="ArgumentException"/>.
    /// </summary>
    public string ResolveDataFile(string name) => SafePath.Inside(DataFolder, name);

    /// <summary>As <see cref="ResolveDataFile"/>, inside the config folder.</summary>
    public string ResolveConfigFile(string name) => SafePath.Inside(ConfigFolder, name);

    /// <summary>
    /// The player's folders: on Linux $XDG_CONFIG_HOME/orvanta (else ~/.config/orvanta) and
    /// $XDG_DATA_HOME/orvanta (else ~/.local/share/orvanta); on Windows %APPDATA%\Orvanta and
    /// %LOCALAPPDATA%\Orvanta; on macOS ~/Library/Preferences/Orvanta and
    /// ~/Library/Application Support/Orvanta.
    /// </summary>
    public static StoragePaths ForUser()
    {
        if (OperatingSystem.IsWindows())
            return new StoragePaths(
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Orvanta"),
                Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Orvanta"));
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return new StoragePaths(
                Path.Combine(home, "Library", "Preferences", "Orvanta"),
                Path.Combine(home, "Library", "Application Support", "Orvanta"));
        return ForXdg(Environment.GetEnvironmentVariable, home);
    }

    /// <summary>The --data-dir override: config in DIR/config, data in DIR/data.</summary>
    public static StoragePaths ForDataDir(string dir)
    {
        string root = FullFolder(dir, nameof(dir));
        return new StoragePaths(Path.Combine(root, "config"), Path.Combine(root, "data"));
    }

    /// <summary>The XDG base directory rules, with the environment passed in so tests can vary it.</summary>
    internal static StoragePaths ForXdg(Func<string, string?> environment, string home)
    {
        // The XDG rules say relative values are to be ignored, as if unset.
        static string? Absolute(string? value) => !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : null;
        string config = Absolute(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
        string data = Absolute(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share");
        return new StoragePaths(Path.Combine(config, AppFolder), Path.Combine(data, AppFolder));
    }

    static string FullFolder(string folder, string parameter)
    {
        ArgumentNullException.ThrowIfNull(folder, parameter);
        if (string.IsNullOrWhiteSpace(folder))
            throw new ArgumentException("A storage folder needs a path; it was empty.", parameter);
        return Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
    }

    public override string ToString() => $"config '{ConfigFolder}', data '{DataFolder}'";
}
