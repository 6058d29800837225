using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Storage;

/// <summary>
/// The player's persistent settings: typed key-value pairs kept in ConfigFolder/settings.json
/// (format in <see cref="SettingsFile"/>). A value is read back only as the type it was written
/// with: reading an int key as a float (or any other mismatch) gives the caller's default, as
/// reading a key never written does. The file is read on first use and written atomically by
/// <see cref="Save"/>, which the engine calls at the end of every frame in which something changed.
/// </summary>
public sealed partial class SettingsStore
{
    readonly StoragePaths paths;
    readonly Log log;
    Dictionary<string, SettingValue>? values;
    bool changed;
    bool saveFailed;
    // Set when the file on disk could not be read or kept: writing over it would lose the player's data.
    bool keepFileOnDisk;

    public SettingsStore(StoragePaths paths, Log log)
    {
        this.paths = paths;
        this.log = log;
    }

    /// <summary>The file the settings live in.</summary>
    public string FilePath => paths.SettingsFile;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.String, out var v) ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.Of(value));
    }

    /// <summary>Whether the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.Remove(key)) MarkChanged();
    }

    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        MarkChanged();
    }

    /// <summary>Writes the settings file now. False (with the reason in the log) when it could not be written.</summary>
    public bool Save()
    {
        if (keepFileOnDisk)
        {
            log.Error($"Settings are not saved to '{FilePath}': the file there could not be read or moved aside, and saving would overwrite it.");
            return false;
        }
        try
        {
            AtomicFile.WriteAllBytes(FilePath, SettingsFile.Write(Values));
            changed = false;
            saveFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not save settings to '{FilePath}': {e.Message}");
            saveFailed = true;
            return false;
        }
    }

    /// <summary>Saves when something changed since the last save; after a failed save it waits for the next change rather than retrying every frame.</summary>
    public void SaveIfChanged()
    {
        if (changed && !saveFailed && !keepFileOnDisk) Save();
    }

    bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (runOnly.TryGetValue(key, out value)) return value.Kind == kind;
        return Values.TryGetValue(key, out value) && value.Kind == kind;
    }

    readonly Dictionary<string, SettingValue> runOnly = new(StringComparer.Ordinal);

    /// <summary>
    /// A value for this run only (a command-line option): read before the stored one, never
    /// written to the file, and gone with the run.
    /// </summary>
    public void OverrideForRun(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        runOnly[key] = SettingValue.Of(value);
    }

    void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Values[key] = value;
        MarkChanged();
    }

    void MarkChanged()
    {
        changed = true;
        saveFailed = false;
    }

    Dictionary<string, SettingValue> Values => values ??= Load();
}
