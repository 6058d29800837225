using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Enemies;

// Turning toward the target and walking to it.
public sealed partial class AIHandler
{
    /// <summary>Turns toward the target on the horizontal plane by the fraction delta × <paramref name="speed"/>.</summary>
    public void LookTowardsTarget(float speed)
    {
        var look = LookRotation();
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(delta * speed, 0f, 1f));
    }

    /// <summary>Faces the target at once.</summary>
    public void QuickLookTarget() => Transform.Rotation = LookRotation();

    /// <summary>A fresh chase order to the target's position.</summary>
    public void GoToTarget()
    {
        if (states is null || target is null) return;
        states.hasDestination = false;
        states.SetDestination(target.Position);
    }

    Quaternion LookRotation()
    {
        var flat = new Vector3(dirToTarget.X, 0, dirToTarget.Z);
        if (flat.LengthSquared() < 1e-12f) flat = Transform.Forward;
        return Rotations.LookRotation(flat, Vector3.UnitY);
    }

    void StopAgent()
    {
        if (states?.na is not null) states.na.IsStopped = true;
    }
}
