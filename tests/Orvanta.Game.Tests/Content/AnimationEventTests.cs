/*
 * Builds the scenes that hold animated objects and checks their animation events against the
 * components that must receive them. BuildAnimated loads a scene for a role and returns the
 * animators that have a controller; one test hands them to AnimationEventCheck, another compares
 * the controller files they play with those in the animators folder. The last test runs the check
 * on a small controller with a misspelt event, to show that a fault is found and how it reads.
 */
using Orvanta.Engine.Animation;
using Orvanta.Game.Content;
using Orvanta.Game.Player.Combat;
using Orvanta.Game.Scenes.Arena;
using Orvanta.Game.Scenes.Sandbox;

namespace Orvanta.Game.Tests.Content;

/// <summary>Every animation event shipped in content/ names a method on the objects that play it.</summary>
public class AnimationEventTests
{
    // The scenes that build animated objects: the arena once per hero class, and the sandbox.
    public static TheoryData<string, int> Builds() => new() { { ArenaScene.Name, 0 }, { ArenaScene.Name, 1 }, { ArenaScene.Name, 2 }, { SandboxScene.Name, 0 } };

    static List<Animator> BuildAnimated(TestEngine t, string scene, int role)
    {
        GameSetup.Register(t.Engine);
        // The role is stored before the load, so that the scene is built for it.
        t.Engine.Settings.SetInt("curRole", role);
        t.Engine.Scenes.LoadSceneNow(scene);
        t.Tick();
        return t.Engine.World.ComponentsOfExactType(typeof(Animator)).Cast<Animator>().Where(a => a.Controller is not null).ToList();
    }

    [Theory]
    [MemberData(nameof(Builds))]
    public void Every_event_has_a_receiver_on_the_object_playing_it(string scene, int role)
    {
        using var t = new TestEngine();
        var animators = BuildAnimated(t, scene, role);
        Assert.NotEmpty(animators);
        var faults = animators.SelectMany(AnimationEventCheck.Faults).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_controller_in_content_is_played_by_a_built_object()
    {
        var played = new HashSet<string>(StringComparer.Ordinal);
        foreach (var build in Builds())
        {
            using var t = new TestEngine();
            // The engine is disposed at the end of each round, so only file names are carried
            // over. The set folds a controller met in several builds into one entry.
            foreach (var a in BuildAnimated(t, (string)build[0], (int)build[1])) played.Add(Path.GetFileName(a.Controller!.SourceName));
        }
        var files = Directory.GetFiles(Path.Combine(ContentPaths.Root, "animators"), "*.json").Select(f => Path.GetFileName(f)).ToList();
        Assert.NotEmpty(files);
        // Fails both for a file that no build plays and for a played controller that has no file
        // in the folder.
        Assert.Equal(files.Order(StringComparer.Ordinal), played.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_misspelt_event_is_reported_with_file_state_and_event()
    {
        var controller = AnimatorControllerLoader.Parse("""
            { "layers": [ { "name": "Actions", "states": [ { "name": "Attack1", "events": [
                { "time": 0.3, "function": "OpenDamageColliders" },
                { "time": 0.6, "function": "CloseDamageColider", "fireOnExit": true } ] } ] } ] }
            """, "broken-hero.json", new StateBehaviourRegistry());
        // The first event is spelt correctly, so Single also shows that the check raises no false
        // alarm for it.
        var fault = Assert.Single(AnimationEventCheck.Faults(controller, [typeof(Animator), typeof(AnimatorHook)], "Knight"));
        Assert.Equal("broken-hero.json: state 'Actions/Attack1': event 'CloseDamageColider' at 0.6 has no receiver on 'Knight' (Animator, AnimatorHook)", fault);
    }
}
