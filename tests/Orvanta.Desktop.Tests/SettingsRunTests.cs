/*
 * Plays an input file through a headless run of the arena scene and checks that one settings
 * choice arrives in three places: the page component, the game configuration and the settings file
 * on disk. The run writes its objects to a JSON dump, and the assertions read that dump and the
 * settings file, not live objects. The constructor and Dispose wrap the test in a temp folder that
 * holds both outputs.
 */
using System.Text.Json;
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>The settings page reached from the HUD through the program, its choice seen in the dump and kept in the settings file.</summary>
public sealed class SettingsRunTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-settings-run-test-" + Guid.NewGuid().ToString("N"));

    public SettingsRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Turning_invitations_off_on_the_settings_page_reaches_the_game_configuration_and_the_settings_file()
    {
        var dump = Path.Combine(folder, "settings.json");
        var data = Path.Combine(folder, "data");
        var errors = new StringWriter();
        int code = DesktopProgram.Run(["--headless", "--scene", "arena", "--input", Path.Combine(AppContext.BaseDirectory, "demos", "arena-settings.json"), "--frames", "40",
            "--dump", dump, "--data-dir", data], new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        var components = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray()
            .SelectMany(o => o.GetProperty("components").EnumerateArray()).ToList();
        // Single also fails when a second component of this type exists, so the fields below come
        // from the one page.
        var page = components.Single(c => c.GetProperty("type").GetString() == "MasterSettingGov");
        Assert.Equal(0, Field(page, "allowInvt").GetInt32());
        // Another switch of the same page must stay on while invitations go off.
        Assert.Equal(1, Field(page, "allowHighFps").GetInt32());
        var config = components.Single(c => c.GetProperty("type").GetString() == "GameConfig");
        Assert.False(Field(config, "allowInvite").GetBoolean());
        var settings = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "config", "settings.json"))).RootElement;
        // The file wraps the number in an object that names its kind: "allowInvt" holds "int",
        // which holds 0.
        Assert.Equal(0, settings.GetProperty("allowInvt").GetProperty("int").GetInt32());
    }

    static JsonElement Field(JsonElement component, string name) => component.GetProperty(name);
}
