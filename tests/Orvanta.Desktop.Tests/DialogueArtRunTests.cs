/*
 * Runs the town scene headless and in-process for 150 frames, then checks the dump it leaves for
 * the dialogue's picture, window frame and layout. Named finds an object and Component one of its
 * parts, both through Single, so a missing or doubled name fails the test.
 */
using System.Text.Json;
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>The town's arrival dialogue as the program shows it, seen in the dump of a headless run.</summary>
public sealed class DialogueArtRunTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs from meeting in one folder; the constructor creates it and
    /// Dispose removes it with the dump and the save data.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-dialogue-art-test-" + Guid.NewGuid().ToString("N"));

    public DialogueArtRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_arrival_dialogue_shows_the_painted_town_untinted_with_its_text_in_a_framed_window()
    {
        var dump = Path.Combine(folder, "town.json");
        var errors = new StringWriter();
        int code = DesktopProgram.Run(["--headless", "--scene", "town", "--frames", "150", "--dump", dump, "--data-dir", Path.Combine(folder, "data")], new StringWriter(), errors);
        // Checked before the dump is opened, so a failed run reports its own errors instead of a
        // missing file.
        Assert.True(code == 0, errors.ToString());
        var objects = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
        JsonElement Named(string name) => objects.Single(o => o.GetProperty("name").GetString() == name);

        var backdrop = Named("dialgBackground");
        Assert.True(backdrop.GetProperty("active").GetBoolean());
        var image = Component(backdrop, "UiImage");
        Assert.Equal("bg_town", image.GetProperty("sprite").GetString());
        // A painted picture keeps its own colours: the image does not tint it.
        Assert.All(["R", "G", "B", "A"], c => Assert.Equal(1f, image.GetProperty("color").GetProperty(c).GetSingle()));
        var window = Named("dialogWindow");
        Assert.True(window.GetProperty("active").GetBoolean());
        Assert.Equal("Window", Component(window, "UiPanel").GetProperty("frame").GetString());
        // The skip button must be a child of the window.
        Assert.Equal("dialogWindow", Named("dialogSkip").GetProperty("parent").GetString());
    }

    static JsonElement Component(JsonElement o, string type) =>
        o.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == type);
}
