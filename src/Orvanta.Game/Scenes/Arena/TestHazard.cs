using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Game.Contracts;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// An arena hazard: an enemy damage volume that strikes a hero standing in it every
/// <see cref="Interval"/> seconds, by closing and reopening its trigger. Worth <see cref="DamageOut"/>.
/// </summary>
public sealed class TestHazard : Component, IDamageSource
{
    /// <summary>Seconds between strikes. It, the damage and <see cref="Size"/> are read at the first frame.</summary>
    public float Interval = 2;
    public float DamageOut { get; set; } = 30;
    /// <summary>Size of the trigger box.</summary>
    public Vector3 Size = new(2, 1, 2);

    BoxCollider? trigger;
    float untilNext;

    /// <summary>Builds a hazard object: trigger, kinematic body, damage collider and a spike trap to see it by.</summary>
    public static TestHazard Create(World world, Vector3 position, float interval = 2, float damage = 30)
    {
        var go = world.CreateObject("Hazard", position, Quaternion.Identity);
        var hazard = go.AddComponent<TestHazard>();
        hazard.Interval = interval;
        hazard.DamageOut = damage;
        return hazard;
    }

    // Built at the first frame, so Size, Interval and DamageOut set after AddComponent count.
    protected override void OnFirstFrame()
    {
        var body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        trigger = GetComponent<BoxCollider>() ?? GameObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = Size;
        var damage = GetComponent<DamageCollider>() ?? GameObject.AddComponent<DamageCollider>();
        damage.isEnemy = true;
        damage.enemySender = this;
        if (GetComponent<MeshRenderer>() is null)
        {
            var pad = World.CreateObject("HazardPad", Transform);
            pad.Transform.LocalPosition = new Vector3(0, -Size.Y / 2, 0);
            MeshRenderer.AddTo(pad, Goods.SpikeTrap(Size.X, Size.Z), Color.White);
        }
        untilNext = Interval;
    }

    protected override void OnPhysicsStep()
    {
        if (trigger is null) return;
        // Reopened one step after closing, so whoever is still inside is entered (and struck) again.
        if (!trigger.Enabled)
        {
            trigger.Enabled = true;
            return;
        }
        untilNext -= Time.FixedDeltaTime;
        if (untilNext > 0) return;
        untilNext += MathF.Max(Interval, Time.FixedDeltaTime);
        trigger.Enabled = false;
    }
}
