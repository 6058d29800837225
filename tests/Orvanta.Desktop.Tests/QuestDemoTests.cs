/*
 * Plays the arena's quest demo headless and reads the outcome from the dump. Play runs the program
 * and returns the dump's objects; Component and Shown look up a component by type and an object's
 * active flag by name. The first test checks that the accepted quest is seen alike by the quest
 * manager, the panel and the waymarker. The second adds steps to the demo to leave the panel again
 * and see when Enter opens the chat.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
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

    /// <summary>
    /// The dump path is a parameter of its own because it is used twice: as the option that ends
    /// the arguments and as the file read back after a successful run.
    /// </summary>
    static List<JsonElement> Play(string[] args, string dump)
    {
        var errors = new StringWriter();
        int code = DesktopProgram.Run([.. args, "--dump", dump], new StringWriter(), errors);
        Assert.True(code == 0, errors.ToString());
        return JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement.GetProperty("objects").EnumerateArray().ToList();
    }

    static bool Shown(List<JsonElement> objects, string name) =>
        objects.Single(o => o.GetProperty("name").GetString() == name).GetProperty("active").GetBoolean();

    [Fact]
    public void The_quest_demo_walks_to_the_giver_talks_and_accepts_the_first_quest_which_marks_a_crawler()
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-quest.json");
        var dump = Path.Combine(folder, "quest.json");
        var objects = Play(["--headless", "--scene", "arena", "--input", demo, "--frames", "240", "--data-dir", Path.Combine(folder, "data")], dump);
        // The hero still stands within the giver's trigger when the run ends at frame 240, so the
        // walk did reach it.
        Assert.True(Component(objects, "QuestObject").GetProperty("inTrigger").GetBoolean());

        // Assert.Single both demands that exactly one quest was taken and returns it for the
        // checks below.
        var accepted = Assert.Single(Component(objects, "QuestManager").GetProperty("currentQuest").EnumerateArray().ToList());
        Assert.Equal(1, accepted.GetProperty("id").GetInt32());
        Assert.Equal("Accepted", accepted.GetProperty("progress").GetString());

        // The panel was refreshed: quest 1 now runs, the daily hunt is still offered.
        var ui = Component(objects, "QuestUiManager");
        Assert.Equal([894], ui.GetProperty("availableQuests").EnumerateArray().Select(q => q.GetProperty("id").GetInt32()));
        Assert.Equal([1], ui.GetProperty("activeQuests").EnumerateArray().Select(q => q.GetProperty("id").GetInt32()));

        var marker = Component(objects, "QuestWaymarker");
        // The marker must follow the quest just accepted, id 1, and name the enemy that quest
        // points to.
        Assert.Equal(1, marker.GetProperty("questId").GetInt32());
        Assert.Equal("Rift Crawler", marker.GetProperty("target").GetString());
    }

    // Back on the HUD after the quest panel: the Enter presses that worked the panel belonged to
    // it, and only a later Enter on the HUD opens the chat.
    [Theory]
    [InlineData(false, 240)]
    [InlineData(true, 262)]
    public void Enter_opens_the_chat_only_when_pressed_on_the_hud(bool enterOnHud, int frames)
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "arena-quest.json");
        // The demo file is read as plain data so that steps can be added. Comments have to be
        // skipped explicitly, since the JSON parser rejects them by default.
        var steps = JsonNode.Parse(File.ReadAllText(demo), documentOptions: new() { CommentHandling = JsonCommentHandling.Skip })!.AsArray();
        // The new steps go at the end of the list, Escape at frame 220 before the optional Enter
        // at 250, which keeps their frames in order.
        steps.Add(new JsonObject { ["frame"] = 220, ["keys"] = new JsonArray("Escape") });
        // The case without this step ends at frame 240, 20 frames after Escape. The case with it
        // runs to 262, which leaves 12 frames for the chat to open.
        if (enterOnHud) steps.Add(new JsonObject { ["frame"] = 250, ["keys"] = new JsonArray("Enter") });
        var script = Path.Combine(folder, "quest-and-back.json");
        // The extended script is written to the test's folder, so the shared demo file stays as it
        // is for the other test.
        File.WriteAllText(script, steps.ToJsonString());

        var objects = Play(["--headless", "--scene", "arena", "--input", script, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", Path.Combine(folder, "data")], Path.Combine(folder, "back.json"));

        // Checked first, because a closed chat panel would prove nothing if the quest panel were
        // still in front of the HUD.
        Assert.True(Shown(objects, "chatBtn"), "Escape should have gone back to the HUD");
        Assert.Equal(enterOnHud, Shown(objects, "chatPanel"));
    }
}
