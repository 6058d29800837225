using System.Text.Json;
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>The quest giver of the arena's yard, played through the program as a player would.</summary>
public sealed class QuestDemoTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-quest-test-" + Guid.NewGuid().ToString("N"));

    public QuestDemoTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    static JsonElement Component(List<JsonElement> objects, string type) =>
        objects.SelectMany(o => o.GetProperty("components").EnumerateArray()).Single(c => c.GetProperty("type").GetString() == type);

    [Fact]
    public void The_quest_demo_walks_to_the_giver_talks_and_accepts_the_first_quest_which_marks_a_crawler()
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-quest.json");
        var dump = Path.Combine(folder, "quest.json");
        var errors = new StringWriter();
        int code = DesktopProgram.Run(["--headless", "--scene", "arena", "--input", demo, "--frames", "240", "--dump", dump, "--data-dir", Path.Combine(folder, "data")], new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        var objects = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
        Assert.True(Component(objects, "QuestObject").GetProperty("inTrigger").GetBoolean());

        var accepted = Assert.Single(Component(objects, "QuestManager").GetProperty("currentQuest").EnumerateArray().ToList());
        Assert.Equal(1, accepted.GetProperty("id").GetInt32());
        Assert.Equal("Accepted", accepted.GetProperty("progress").GetString());

        // The panel was refreshed: quest 1 now runs, the daily hunt is still offered.
        var ui = Component(objects, "QuestUiManager");
        Assert.Equal([894], ui.GetProperty("availableQuests").EnumerateArray().Select(q => q.GetProperty("id").GetInt32()));
        Assert.Equal([1], ui.GetProperty("activeQuests").EnumerateArray().Select(q => q.GetProperty("id").GetInt32()));

        var marker = Component(objects, "QuestWaymarker");
        Assert.Equal(1, marker.GetProperty("questId").GetInt32());
        Assert.Equal("Rift Crawler", marker.GetProperty("target").GetString());
    }
}
