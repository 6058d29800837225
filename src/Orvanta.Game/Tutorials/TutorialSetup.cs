using Orvanta.Engine.Core;
using Orvanta.Game.Content;
using Orvanta.Game.Enemies;
using Orvanta.Game.Menus;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tutorials;

/// <summary>
/// Places a tutorial in a scene: the manager, its panel and pointers, a step per scripted step and
/// the trigger that starts them. Call it after the scene's other objects exist: steps find their
/// follow-up objects by name.
/// </summary>
public static class TutorialSetup
{
    /// <summary>Places the shipped script content/tutorials/<paramref name="name"/>.json; a broken script is logged and places nothing.</summary>
    public static TutorialManager? PlaceShipped(World world, string name = "basics")
    {
        TutorialScript script;
        try { script = TutorialScriptLoader.Load(TutorialScriptLoader.Shipped(name)); }
        catch (ContentException e)
        {
            world.Engine.Log.Error(e.Message);
            return null;
        }
        return Place(world, script);
    }

    public static TutorialManager Place(World world, TutorialScript script)
    {
        // Steps read what the player did from the recorder; a scene reached first keeps its own.
        if (world.Instances.Get<ActionRecorder>() is null) world.CreateObject("Action Recorder").AddComponent<ActionRecorder>();
        var root = world.CreateObject("Tutorial");
        // First, so the steps made after it find it when they register.
        var manager = root.AddComponent<TutorialManager>();
        TutorialPanel.Build(world, manager);
        foreach (var data in script.steps) Step(world, root.Transform, data);
        root.AddComponent<TriggerTutor>();
        return manager;
    }

    static void Step(World world, Transform parent, TutorialStepData data)
    {
        var go = world.CreateObject("Step " + data.Order, parent);
        Tutorial step = data.Keys is { } keys ? go.AddComponent(new KeyTutorial { Keys = new List<string>(keys) }) : go.AddComponent<Tutorial>();
        step.Order = data.Order;
        step.Explanation = data.Explanation;
        step.lookAnim = data.lookAnim;
        step.lookStatic = data.lookStatic;
        step.eventAfterTutor = data.eventAfterTutor;
        if (data.targetLocation is { } at)
        {
            var place = world.CreateObject("Step " + data.Order + " Place", go.Transform);
            place.Transform.Position = at;
            step.targetLocation = place.Transform;
        }
        if (data.VisibleDetail is { } shown) step.eventDetail.VisibleDetail = Named(world, shown);
        if (data.EnemyDetail is { } enemy) step.eventDetail.EnemyDetail = Named(world, enemy)?.GetComponent<EnemyStates>();
        if (data.SceneDetail is { } page) step.eventDetail.SceneDetail = world.Instances.Get<MenuManager>()?.GetPage(page);
    }

    // Switched off ones too: an object a step shows is usually hidden until then.
    static GameObject? Named(World world, string name) => world.Objects.FirstOrDefault(go => go.IsAlive && go.Name == name);
}
