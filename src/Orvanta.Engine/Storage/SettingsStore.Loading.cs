namespace Orvanta.Engine.Storage;

public sealed partial class SettingsStore
{
    /// <summary>
    /// Reads the file. A damaged file is moved aside to settings.json.damaged (kept for the
    /// player) and what could be read of it is kept; the rest starts from defaults.
    /// </summary>
    Dictionary<string, SettingValue> Load()
    {
        var empty = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return empty;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not read settings file '{FilePath}': {e.Message}. Using defaults; the file is left as it is.");
            keepFileOnDisk = true;
            return empty;
        }

        var problems = new List<string>();
        var read = SettingsFile.Read(bytes, problems);
        if (problems.Count == 0) return read;

        string? aside = MoveAside();
        string kept = read.Count == 0 ? "started from defaults" : $"kept the {read.Count} readable settings, defaults for the rest";
        string where = aside is null ? "could not move it aside, so it will not be overwritten" : $"moved it to '{aside}'";
        log.Warning($"Settings file '{FilePath}' is damaged: {string.Join("; ", problems)}. {Capitalize(where)} and {kept}.");
        // Write the readable part back so it is not lost when the damaged file is gone.
        if (aside is not null && read.Count > 0) changed = true;
        return read;
    }

    string? MoveAside()
    {
        try
        {
            string target = FilePath + ".damaged";
            for (int n = 1; File.Exists(target); n++) target = $"{FilePath}.damaged.{n}";
            File.Move(FilePath, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not move the damaged settings file '{FilePath}' aside: {e.Message}");
            keepFileOnDisk = true;
            return null;
        }
    }

    static string Capitalize(string s) => char.ToUpperInvariant(s[0]) + s[1..];
}
