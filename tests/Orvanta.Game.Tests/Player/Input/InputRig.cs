using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Player.Input;

/// <summary>A local hero with its input driver, the play HUD and a camera rig, stepped by the real frame loop.</summary>
public sealed class InputRig : IDisposable
{
    // Attacks and skills live on the action layer (5), where the driver looks.
    const string Controller = """
    {
      "parameters": [
        { "name": "vertical", "type": "float" }, { "name": "horizontal", "type": "float" },
        { "name": "onGround", "type": "bool" }, { "name": "lockOn", "type": "bool" },
        { "name": "isGuard", "type": "bool" }, { "name": "canMove", "type": "bool", "default": true },
        { "name": "interacting", "type": "bool" },
        { "name": "comboId", "type": "int" }, { "name": "getCombo", "type": "int" }
      ],
      "layers": [ { "name": "Base", "states": [ { "name": "Idle", "loop": true }, { "name": "Empty Override" }, { "name": "death" } ] },
        { "name": "L1" }, { "name": "L2" }, { "name": "L3" }, { "name": "L4" },
        { "name": "Actions", "states": [ { "name": "Empty", "loop": true },
          { "name": "Attack1", "tag": "Attack", "length": 10, "loop": true },
          { "name": "S1", "tag": "Skills", "loop": true }, { "name": "S2", "tag": "Skills", "loop": true },
          { "name": "S3", "tag": "Skills", "loop": true } ] } ]
    }
    """;

    public InputRig(float delayCooldown = 0.5f)
    {
        var world = T.Engine.World;
        T.CreateConfig().delayCooldown = delayCooldown;
        Hub = MenuHub.Build(world);
        Rig = world.CreateObject("CameraRig").AddComponent<CameraManager>();

        var go = world.CreateObject("Hero");
        var registry = T.Engine.Animation.Behaviours;
        if (!registry.Names.Contains(nameof(KeepBool))) PlayerBehaviours.Register(registry);
        Anim = go.AddComponent<Animator>();
        Anim.Controller = AnimatorControllerLoader.Parse(Controller, "input-hero.json", registry);
        Hero = go.AddComponent<StateManager>();
        Hero.isLocal = true;
        for (int i = 0; i < 4; i++) Hero.AllEffects.Add(new StatEffects { ids = i - 1, maxCooldown = 10, iconSkill = "icon" + i });
        Input = go.AddComponent<InputHandler>();
        Input.isLocal = true;
        T.Tick();
    }

    public TestEngine T { get; } = new();
    public MenuManager Hub { get; }
    public PlayerView View => Hub.playerView;
    public CameraManager Rig { get; }
    public Animator Anim { get; }
    public StateManager Hero { get; }
    public InputHandler Input { get; }

    /// <summary>Presses a virtual button for one frame, then lets it go for one, so presses in a row each count.</summary>
    public void Press(string button)
    {
        Tap(button);
        T.Tick();
    }

    /// <summary>Presses a virtual button for one frame; a skill's flags are still up afterwards.</summary>
    public void Tap(string button)
    {
        T.Engine.Input.ScriptPress(button);
        T.Tick();
    }

    /// <summary>Puts the action layer into a state and runs a physics step so the hero has seen it.</summary>
    public void Enter(string state)
    {
        Anim.Play(state, StateManager.ActionLayer);
        T.Tick(2, 0.02f);
    }

    public void Dispose() => T.Dispose();
}

/// <summary>An enemy to lock on, with four body-part aim points.</summary>
public sealed class FakeEnemy : ILockableEnemy
{
    public FakeEnemy(World world, Vector3 position, float? sight = null, bool bodyParts = true)
    {
        Transform = world.CreateObject("Enemy").Transform;
        Transform.Position = position;
        Sight = sight;
        usingBodyTgt = bodyParts;
        Head = Point(world, "Head");
        Body = Point(world, "Body");
        Hands = Point(world, "Hands");
        Legs = Point(world, "Legs");
        Aim = Point(world, "Aim");
    }

    public Transform Transform { get; }
    public Transform Head { get; }
    public Transform Body { get; }
    public Transform Hands { get; }
    public Transform Legs { get; }
    public Transform Aim { get; }
    public bool IsDead { get; set; }
    public float? Sight { get; }
    public bool usingBodyTgt { get; }
    public float HealthPoint => IsDead ? 0 : 100;
    public float MaxHealth => 100;
    public string EnemyName => "Wolf";
    public int CurrentLevel => 1;
    public Transform? GetHeadTarget() => Head;
    public Transform? GetBodyTarget() => Body;
    public Transform? GetHandsTarget() => Hands;
    public Transform? GetLegsTarget() => Legs;
    public Transform? GetTarget(bool backward) => Aim;

    Transform Point(World world, string name)
    {
        var t = world.CreateObject(name).Transform;
        t.SetParent(Transform, worldPositionStays: false);
        return t;
    }
}

/// <summary>The enemy registry: hands out one enemy while it lives.</summary>
public sealed class FakeEnemies : IEnemyFinder
{
    public FakeEnemy? Enemy;
    public ILockableEnemy? GetEnemy(Vector3 position) => Enemy is { IsDead: false } e ? e : null;
}

public sealed class FakeMarker : ILockMarker
{
    public Transform? target { get; set; }
    public int Cancels;
    public void CancelMarking() => Cancels++;
}
