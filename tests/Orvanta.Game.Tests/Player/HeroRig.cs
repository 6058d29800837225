/*
 * Builds heroes for tests in code rather than from a scene. Hero creates the object, gives it an
 * animator running the controller that Load parses, optionally a physics body, then the action
 * slots, and adds and sets up the StateManager last. Floor supplies ground for heroes with a body.
 * Nothing here ticks a hero, so a test that needs movement adds a driver such as HeroDriver or
 * calls the ticks itself.
 */
using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Player;

/// <summary>Builds heroes with a small controller that has the hero contract's parameters and states (skills on layer 5).</summary>
public static class HeroRig
{
    /// <summary>
    /// L1 to L4 have no states and only fill places: with Base as layer 0 they put "Actions" at
    /// index 5. Removing or reordering a layer would move the skills off the index the hero looks
    /// at.
    /// </summary>
    public const string Controller = """
    {
      "parameters": [
        { "name": "vertical", "type": "float" }, { "name": "horizontal", "type": "float" },
        { "name": "onGround", "type": "bool" }, { "name": "lockOn", "type": "bool" },
        { "name": "isGuard", "type": "bool" }, { "name": "canMove", "type": "bool", "default": true },
        { "name": "interacting", "type": "bool" },
        { "name": "comboId", "type": "int" }, { "name": "getCombo", "type": "int" }
      ],
      "layers": [ { "name": "Base", "states": [
        { "name": "Idle", "loop": true },
        { "name": "Attack1", "tag": "Attack", "length": 0.5,
          "behaviours": [ { "type": "KeepBool", "boolName": "canMove", "status": false },
                          { "type": "DetectCombo", "NextInt": 3 } ],
          "transitions": [ { "to": "Idle", "exitTime": 1 } ] },
        { "name": "Reset", "behaviours": [ { "type": "DetectCombo", "isReset": true } ] },
        { "name": "Use", "behaviours": [ { "type": "KeepBoolEnter", "boolName": "interacting", "status": true } ],
          "transitions": [ { "to": "Idle", "exitTime": 1 } ] },
        { "name": "Rolls" }, { "name": "death" }, { "name": "Empty Override" }
      ] },
      { "name": "L1" }, { "name": "L2" }, { "name": "L3" }, { "name": "L4" },
      { "name": "Actions", "states": [ { "name": "Empty" }, { "name": "S1", "tag": "Skills", "loop": true } ] } ]
    }
    """;

    public static AnimatorController Load(TestEngine t)
    {
        var registry = t.Engine.Animation.Behaviours;
        // The registry belongs to the engine, so a second hero in the same test finds it already
        // filled and must not register again. Registration comes before Parse because the
        // controller names these behaviours.
        if (!registry.Names.Contains(nameof(KeepBool))) PlayerBehaviours.Register(registry);
        return AnimatorControllerLoader.Parse(Controller, "hero.json", registry);
    }

    /// <summary>A set-up hero with an animator, action slots for the given inputs and, optionally, a body.</summary>
    public static StateManager Hero(TestEngine t, bool body = false, params (ActionInput Input, string Anim)[] slots)
    {
        var go = t.Engine.World.CreateObject("Hero");
        go.AddComponent<Animator>().Controller = Load(t);
        if (body)
        {
            go.AddComponent<Rigidbody>();
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.4f;
            capsule.Height = 2;
            // A height of 2 centred at y = 1 spans 0 to 2, so the object's position is at the
            // hero's feet and a hero standing on the floor has Y = 0.
            capsule.Center = new Vector3(0, 1, 0);
        }
        var actions = go.AddComponent<ActionManager>();
        foreach (var (input, anim) in slots) actions.actionSlots.Add(new Orvanta.Game.Player.Actions.Action(input, anim));
        var hero = go.AddComponent<StateManager>();
        // Init comes after the animator, body and slots are in place, so it can set up a complete
        // hero.
        hero.Init();
        return hero;
    }

    public static GameObject Floor(TestEngine t)
    {
        var floor = t.Engine.World.CreateObject("Floor");
        // The box is 1 thick and centred at -0.5, which puts its top face at y = 0. It reaches 25
        // units from the origin along X and Z.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(50, 1, 50);
        return floor;
    }
}
