/*
 * Tests the recorder that remembers the last six action names and lets each be matched once. Names
 * are written round a ring of six slots, and a successful match puts "None" back in its slot. The
 * last test covers the rule of one recorder per world, with the first one kept.
 */
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Player;

public sealed class ActionRecorderTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    ActionRecorder Recorder() => t.Engine.World.CreateObject("Recorder").AddComponent<ActionRecorder>();

    [Fact]
    public void The_ring_keeps_the_last_six_names_and_a_match_is_consumed()
    {
        var recorder = Recorder();
        Assert.Equal(["None", "None", "None", "None", "None", "None"], recorder.recordKeyList);
        foreach (var name in new[] { "A", "B", "C", "D", "E", "F", "G" }) recorder.RecordAction(name);
        // The seventh name wraps round to slot 0 and replaces "A", so the list is in slot order,
        // not in order of age.
        Assert.Equal(["G", "B", "C", "D", "E", "F"], recorder.recordKeyList);
        Assert.True(recorder.isMatchWithRecordList("B"));
        Assert.False(recorder.isMatchWithRecordList("B"));
        Assert.False(recorder.isMatchWithRecordList("A"));
        Assert.Equal(["G", "None", "C", "D", "E", "F"], recorder.recordKeyList);
    }

    [Fact]
    public void Each_recorded_action_satisfies_one_check()
    {
        var recorder = Recorder();
        for (int i = 0; i < 3; i++) recorder.RecordAction("actRoll");
        // Three writes into a fresh ring move idList from slot 0 to 3.
        Assert.Equal(3, recorder.idList);
        Assert.True(recorder.isMatchWithRecordList("actRoll"));
        Assert.True(recorder.isMatchWithRecordList("actRoll"));
        Assert.True(recorder.isMatchWithRecordList("actRoll"));
        Assert.False(recorder.isMatchWithRecordList("actRoll"));
    }

    [Fact]
    public void A_second_recorder_removes_itself_and_the_first_survives_scene_loads()
    {
        var first = Recorder();
        first.RecordAction("A");
        var second = Recorder();
        // Gives the second recorder a frame to remove itself before the checks.
        t.Tick();
        Assert.Same(first, t.Engine.World.Instances.Get<ActionRecorder>());
        Assert.False(second.GameObject.IsAlive);
        // No scene is loaded here; living in the persistent scene is what lets the recorder
        // outlast a load.
        Assert.Equal(Orvanta.Engine.Core.Scene.PersistentName, first.GameObject.Scene.Name);
    }
}
