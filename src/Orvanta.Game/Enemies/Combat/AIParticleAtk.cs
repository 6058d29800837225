using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;

namespace Orvanta.Game.Enemies;

/// <summary>One particle attack of an enemy: its emitter and how it is aimed before each launch.</summary>
public sealed class AIParticleAtk
{
    public string particleName = "Default";
    /// <summary>The system runs by itself: each launch restarts it.</summary>
    public bool isAuto;
    /// <summary>Before each launch the launcher moves over or under the target.</summary>
    public bool isHomming;
    /// <summary>Before each launch the launcher turns toward the target.</summary>
    public bool isTurret;
    public bool isDettac;
    public ParticleSystem? particleLauncher;
    public Vector3 originLocation;
    public Quaternion originRotation = Quaternion.Identity;
    /// <summary>The launcher's parent when the enemy was set up.</summary>
    public Transform? parent;

    public Vector3 OriginLocation { get => originLocation; set => originLocation = value; }
    public Quaternion OriginRotation { get => originRotation; set => originRotation = value; }

    /// <summary>Remembers the launcher's parent and its local pose under it.</summary>
    public void SaveOriginTransform()
    {
        if (particleLauncher is null) return;
        var t = particleLauncher.Transform;
        parent = t.Parent;
        originLocation = t.LocalPosition;
        originRotation = t.LocalRotation;
    }

    /// <summary>
    /// Puts the launcher back in its saved pose under its parent, then detaches it to the scene
    /// root keeping its world pose, so its particles stay behind when the enemy moves.
    /// </summary>
    public void AttachAndDettach()
    {
        if (particleLauncher is null) return;
        var t = particleLauncher.Transform;
        t.SetParent(parent, worldPositionStays: false);
        t.LocalPosition = originLocation;
        t.LocalRotation = originRotation;
        t.SetParent(null, worldPositionStays: true);
    }
}
