/*
 * Tests an animator controller against the kind's settings, before BuildModel creates the first
 * object. CheckController looks for the parameters and states the enemy code names, then for those
 * the attacks, flight and head look ask for, and last goes through the animation events of each
 * state. It relies on Check having passed: list entries are not null and layer numbers are not
 * negative. Faults collect in the ContentChecker, and EnemyKindLoader.CheckController throws them
 * at the end.
 */
using Orvanta.Engine.Animation;
using Orvanta.Game.Player.Actions;
using static Orvanta.Game.Content.Enemies.EnemyAnimationEvents;

namespace Orvanta.Game.Content.Enemies;

// What the enemy code relies on in the kind's animator controller.
public sealed partial class EnemyKind
{
    /// <summary>The layer whose state the enemy captures each frame (and tests for "death"); attacks and hits play there.</summary>
    public const int ActionLayer = 5;

    /// <summary>States the enemy code plays by name on every kind.</summary>
    public static IReadOnlyList<string> FixedStates { get; } = ["death", "damage_1"];

    /// <summary>
    /// Needed by every kind, with both name and type matching. The flight parameters are asked for
    /// separately, since only some kinds use them.
    /// </summary>
    static readonly (string Name, AnimatorParameterKind Kind)[] parameters =
    [
        ("vertical", AnimatorParameterKind.Float), ("canMove", AnimatorParameterKind.Bool),
        ("isAttack", AnimatorParameterKind.Bool), ("lockOn", AnimatorParameterKind.Bool),
    ];

    internal void CheckController(ContentChecker c, AnimatorController controller)
    {
        string a = $"animator '{animator}'";
        // ActionLayer is an index, so 5 needs six layers; a controller with exactly five fails.
        // The return is needed because the next line would index past the end.
        if (controller.Layers.Count <= ActionLayer) { c.Fail(a, "layers", $"has {controller.Layers.Count} layers; the enemy needs at least {ActionLayer + 1}"); return; }
        var actions = controller.Layers[ActionLayer];
        foreach (var (name, kind) in parameters) NeedParameter(c, a, controller, name, kind);
        if (canFly) NeedParameter(c, a, controller, EnemyFlight.FlyingParameter, AnimatorParameterKind.Float);
        foreach (var name in FixedStates) NeedState(c, a, actions, name);
        for (int i = 0; i < ai_attacks.Count; i++) CheckAttackState(c, a, actions, ai_attacks[i], $"ai_attacks[{i}] \"{ai_attacks[i].targetAnim}\"");
        if (flight is not null) CheckFlight(c, a, controller, flight);
        if (headLook is not null)
        {
            // Only the upper end is tested, as EnemyHeadLook.Check has already refused negative
            // layers. The else keeps a layer number that is too high from being used as an index.
            if (headLook.layerLookat >= controller.Layers.Count) c.Fail("headLook", nameof(headLook.layerLookat), $"is {headLook.layerLookat}; {a} has {controller.Layers.Count} layers");
            else NeedState(c, a, controller.Layers[headLook.layerLookat], headLook.stateLook);
        }
        // Events are checked on every layer, not just the action layer, so even a state that no
        // attack names must fit the kind's weapons, particles, sounds and camera shake.
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States) CheckEvents(c, $"{a} state '{state.Path}'", state);
    }

    void CheckAttackState(ContentChecker c, string a, AnimatorLayerDefinition actions, EnemyAttack attack, string e)
    {
        // The search covers the action layer only; a state of the same name on another layer does
        // not count.
        var state = actions.FindState(attack.targetAnim);
        if (state is null) { c.Fail(e, nameof(attack.targetAnim), $"is no state of layer {ActionLayer} ('{actions.Name}') of {a}"); return; }
        // The AI waits in its attack state until the animation hands movement back.
        if (!Keeps(state, "canMove", false)) c.Fail(e, nameof(attack.targetAnim), $"state '{state.Path}' must hold canMove false while it plays (KeepBool), or the enemy stays in its attack");
        if (!Keeps(state, "isAttack", true)) c.Fail(e, nameof(attack.targetAnim), $"state '{state.Path}' must hold isAttack true while it plays (KeepBool), or the enemy stays in its attack");
        if (!state.Loop && state.Transitions.Count == 0) c.Fail(e, nameof(attack.targetAnim), $"state '{state.Path}' has no way out");
    }

    /// <summary>
    /// Creates each behaviour from its definition to read its settings. Name, status and
    /// resetOnExit must all match on the same KeepBool, so one that holds the right value with
    /// resetOnExit off does not count.
    /// </summary>
    static bool Keeps(AnimatorStateDefinition state, string boolName, bool status)
    {
        foreach (var b in state.Behaviours)
            if (b.Create() is KeepBool k && k.boolName == boolName && k.status == status && k.resetOnExit) return true;
        return false;
    }

    static void CheckFlight(ContentChecker c, string a, AnimatorController controller, EnemyFlight flight)
    {
        NeedParameter(c, a, controller, EnemyFlight.FlyingBool, AnimatorParameterKind.Bool);
        // With 6 layers, 5 is the last valid number and 6 fails. Returning here keeps the lookup
        // below within the list.
        if (flight.layerFlyAnim >= controller.Layers.Count) { c.Fail("flight", nameof(flight.layerFlyAnim), $"is {flight.layerFlyAnim}; {a} has {controller.Layers.Count} layers"); return; }
        var layer = controller.Layers[flight.layerFlyAnim];
        NeedState(c, a, layer, EnemyFlight.FlyingState);
        // Reported under the flight entry, because endState is set in the kind file, while the
        // flying state checked above is a fixed name that the controller must supply.
        if (layer.FindState(flight.endState) is null) c.Fail("flight", nameof(flight.endState), $"is '{flight.endState}', which is no state of layer {layer.Index} ('{layer.Name}') of {a}");
    }

    void CheckEvents(ContentChecker c, string e, AnimatorStateDefinition state)
    {
        // Both flags are gathered over all events of the state, so the order of events does not
        // matter, and one closing event with FireOnExit is enough for several opening ones.
        bool opens = false, closesOnExit = false;
        foreach (var ev in state.Events)
        {
            string at = $"{e}: event {ev.FunctionName} at {ev.Time:0.###}";
            int n = ev.IntParameter;
            switch (ev.FunctionName)
            {
                case OpenDamageColliders:
                    opens = true;
                    // Weapon numbers count from 1 because 0 means all of them: with 2 weapons, 0,
                    // 1 and 2 pass, and -1 and 3 fail. The range is tested only when the event
                    // carries an int argument.
                    if (weapons.Count == 0) c.Fail(at, "", "opens weapons, but the kind has none");
                    else if (ev.ArgumentKind == AnimationEventArgument.Int && (n < 0 || n > weapons.Count))
                        c.Fail(at, "int", $"is {n}; 0 opens every weapon, 1..{weapons.Count} one of them");
                    break;
                case CloseDamageColliders:
                    closesOnExit |= ev.FireOnExit;
                    break;
                case OpenParticle:
                    // Rows count from 0 here, unlike weapon numbers: with 2 rows, 0 and 1 pass and
                    // 2 fails. The cast makes negative numbers fail as well, and a kind without
                    // rows fails for any number.
                    if ((uint)n >= (uint)ai_particles.Count) c.Fail(at, "int", $"is {n}, which is no row of ai_particles ({ai_particles.Count} rows)");
                    break;
                case OpenSound:
                    if ((uint)n >= (uint)sounds.Count) c.Fail(at, "int", $"is {n}, which is no entry of sounds ({sounds.Count})");
                    break;
                case OpenShake:
                    if (camShake is null) c.Fail(at, "", "shakes the camera, but the kind has no camShake");
                    break;
                // An unknown name is an error, not ignored, so a new enemy event needs a case here
                // before a controller can use it.
                default:
                    c.Fail(at, "", $"is no enemy event; the hook receives {string.Join(", ", All)}");
                    break;
            }
        }
        // An attack cut short by a hit must still close its colliders.
        if (opens && !closesOnExit) c.Fail(e, "", "opens damage colliders but closes none with fireOnExit");
    }

    static void NeedParameter(ContentChecker c, string a, AnimatorController controller, string name, AnimatorParameterKind kind)
    {
        // A missing parameter gives null, which differs from every kind, so absence and a wrong
        // type end in the same message.
        if (controller.FindParameter(name)?.Kind != kind) c.Fail(a, "parameters", $"need the {AnimatorParameter.KindName(kind)} parameter '{name}'");
    }

    static void NeedState(ContentChecker c, string a, AnimatorLayerDefinition layer, string name)
    {
        if (layer.FindState(name) is null) c.Fail(a, $"layer {layer.Index} ('{layer.Name}')", $"has no state '{name}'");
    }
}
