/*
 * Runs the desktop program headless in the arena scene with a scripted input demo and judges the
 * HUD by the JSON dump the run leaves behind. Run goes through the program's entry point and
 * returns the dump's objects, from which small readers pick a component or a part of the attack
 * button. Constructor and Dispose make and delete one temporary folder per test instance. Settings
 * live in a subfolder of it, so two runs in one test can share them.
 */
using System.Text.Json;
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>The play HUD's control style and hint set through the program, seen in its dump.</summary>
public sealed class HudStyleRunTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-hud-style-test-" + Guid.NewGuid().ToString("N"));

    public HudStyleRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The data name picks the settings folder: runs given the same name see each other's saved
    /// choices, runs given different names start apart.
    /// </summary>
    List<JsonElement> Run(string demo, int frames, string data)
    {
        var dump = Path.Combine(folder, $"{demo}-{frames}.json");
        var errors = new StringWriter();
        int code = DesktopProgram.Run(["--headless", "--scene", "arena", "--input", Path.Combine(AppContext.BaseDirectory, "demos", demo), "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--dump", dump, "--data-dir", Path.Combine(folder, data)], new StringWriter(), errors);
        // The exit code is checked before the dump is opened, so a failed run reports the
        // program's own error text and not a missing file.
        Assert.True(code == 0, errors.ToString());
        return JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
    }

    /// <summary>
    /// Single makes this an assertion too: it throws when no component, or more than one, has the
    /// type.
    /// </summary>
    static JsonElement Component(List<JsonElement> objects, string type) =>
        objects.SelectMany(o => o.GetProperty("components").EnumerateArray()).Single(c => c.GetProperty("type").GetString() == type);

    static bool AttackIsSquare(List<JsonElement> objects) => objects
        .Single(o => o.GetProperty("name").GetString() == "attackBtn")
        .GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "OnScreenButton").GetProperty("square").GetBoolean();

    /// <summary>
    /// The parent is matched as well as the name, so a keyHint that belongs to another button is
    /// not taken for this one.
    /// </summary>
    static string AttackHint(List<JsonElement> objects) => objects
        .Single(o => o.GetProperty("name").GetString() == "keyHint" && o.GetProperty("parent").GetString() == "attackBtn")
        .GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "UiText").GetProperty("text").GetString()!;

    [Theory]
    // Before the pad press, after it, after the key press.
    [InlineData(3, "keyboard", "J")]
    [InlineData(10, "gamepad", "X")]
    [InlineData(20, "keyboard", "J")]
    public void A_gamepad_press_shows_pad_glyphs_until_a_key_is_pressed_on_the_desktop_hud(int frames, string hintSet, string attackHint)
    {
        // Each case plays the same demo and only stops at a different frame, so the dump shows the
        // state at that point of the script.
        var objects = Run("arena-pad-hints.json", frames, "data");
        Assert.Equal("desktop", Component(objects, "HudControlStyle").GetProperty("controlStyle").GetString());
        Assert.Equal(hintSet, Component(objects, "InputDeviceWatch").GetProperty("hintSet").GetString());
        Assert.Equal(attackHint, AttackHint(objects));
        Assert.True(AttackIsSquare(objects));
    }

    [Fact]
    public void The_touch_controls_chosen_on_the_settings_page_show_at_once_and_stay_chosen()
    {
        var objects = Run("arena-touch-controls.json", 25, "touch-data");
        Assert.Equal("touch", Component(objects, "HudControlStyle").GetProperty("controlStyle").GetString());
        Assert.False(AttackIsSquare(objects));

        // The next start keeps the choice.
        objects = Run("arena-pad-hints.json", 3, "touch-data");
        // This run has a demo of its own but the same "touch-data" folder, so the style can only
        // have come from what the first run saved.
        Assert.Equal("touch", Component(objects, "HudControlStyle").GetProperty("controlStyle").GetString());
    }
}
