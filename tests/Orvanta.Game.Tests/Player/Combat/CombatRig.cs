using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Tests.Player.Combat;

/// <summary>A hero with a blade and an area group, and enemies to strike, in a real physics world.</summary>
public static class CombatRig
{
    // Each state lasts 1 s: the blade is open from 0.2 to 0.8, closing also when the state is cut short.
    public const string Controller = """
    {
      "parameters": [ { "name": "canMove", "type": "bool", "default": true } ],
      "layers": [ { "name": "Base", "states": [
        { "name": "Idle", "loop": true },
        { "name": "Swing", "length": 1, "events": [
            { "time": 0.2, "function": "OpenDamageColliders" },
            { "time": 0.8, "function": "CloseDamageColliders", "fireOnExit": true } ],
          "transitions": [ { "to": "Idle", "exitTime": 1 } ] },
        { "name": "Spin", "length": 1, "events": [
            { "time": 0.1, "function": "OpenDamageAreaColliders", "int": 0 },
            { "time": 0.9, "function": "CloseDamageAreaColliders", "fireOnExit": true } ] },
        { "name": "Skill", "length": 1, "events": [
            { "time": 0.1, "function": "On_Enable", "int": 1 },
            { "time": 0.2, "function": "ActivateEffect", "int": 1 },
            { "time": 0.9, "function": "On_Disable", "int": 1, "fireOnExit": true } ] }
      ] } ]
    }
    """;

    /// <summary>
    /// A hero at the origin facing +Z with a blade trigger 1 m ahead and an area trigger (3 m box)
    /// around it, both closed until their events.
    /// </summary>
    public static StateManager Hero(TestEngine t, bool isLocal = true, float damage = 40)
    {
        var go = t.Engine.World.CreateObject("Hero");
        go.AddComponent<Animator>().Controller = AnimatorControllerLoader.Parse(Controller, "combat.json", t.Engine.Animation.Behaviours);
        var hero = go.AddComponent<StateManager>();
        hero.isLocal = isLocal;
        hero.damageOut = damage;

        // The hooks sit on the weapon, not the model: their open and close methods share the events' names.
        var held = t.Engine.World.CreateObject("Sword", go.Transform);
        var weapon = new Weapon();
        var hook = held.AddComponent<WeaponHook>();
        hook.damageCollider.Add(Trigger<DamageCollider>(t, "Blade", held.Transform, new Vector3(0, 1, 1), new Vector3(0.3f, 0.3f, 1)));
        weapon.wpn_hook.Add(hook);
        var area = held.AddComponent<WeaponAreaHook>();
        area.damageCollider.Add(Trigger<DamageColliderArea>(t, "Area", held.Transform, new Vector3(0, 1, 0), new Vector3(3, 2, 3)));
        weapon.wpnArea_Hook.Add(area);
        hero.curWeapon = weapon;
        hero.Init();
        return hero;
    }

    public static GameObject Trigger<T>(TestEngine t, string name, Transform parent, Vector3 at, Vector3 size) where T : Component, new()
    {
        var go = t.Engine.World.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        go.AddComponent<T>();
        return go;
    }

    public static TestEnemy Enemy(TestEngine t, Vector3 at, bool withView = true)
    {
        var go = t.Engine.World.CreateObject("Enemy", at, Quaternion.Identity);
        go.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 2, 0.6f);
        var enemy = go.AddComponent<TestEnemy>();
        if (withView) enemy.View = new RecordingView();
        return enemy;
    }
}

/// <summary>Records the remote "DoDamage" calls it would send.</summary>
public sealed class RecordingView : IRemoteDamage
{
    public readonly List<float> Sent = new();
    public void SendDoDamage(float value) => Sent.Add(value);
}

/// <summary>An enemy stand-in that records the hits applied to it on this client.</summary>
public sealed class TestEnemy : Component, IDamageable
{
    public readonly List<float> Hits = new();
    public RecordingView? View;
    public HitBurst? Burst;

    public IRemoteDamage? DamageView => View;
    public HitBurst? HitParticles => Burst;
    public void DoDamage(float value) => Hits.Add(value);
}
