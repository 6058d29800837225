using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Particles;

// Each step of a colliding particle is a ray (or a sphere of CollisionRadius) swept through the
// physics world from where it was to where it goes; the first collider on the mask stops it.
// Receivers hear of the hits after the update, so they may emit, move or destroy freely.
public sealed partial class ParticleSystem
{
    public bool Collision;
    public LayerMask CollisionMask = LayerMask.Everything;
    /// <summary>0 sweeps a ray; more sweeps a sphere of this radius.</summary>
    public float CollisionRadius;
    public ParticleCollisionResponse CollisionResponse = ParticleCollisionResponse.Die;
    /// <summary>Share of the speed a bouncing particle keeps.</summary>
    public float Bounciness = 0.5f;

    GameObject?[] pendingHits = Array.Empty<GameObject?>();
    int hitCount;
    readonly List<IParticleCollisionReceiver> receivers = new();

    /// <summary>Whether the step to <paramref name="next"/> meets a collider; a bouncing particle is placed and turned.</summary>
    bool Collide(ref Particle p, Vector3 next, bool local)
    {
        var t = Transform;
        var from = local ? t.Position + Vector3.Transform(p.Position, t.Rotation) : p.Position;
        var to = local ? t.Position + Vector3.Transform(next, t.Rotation) : next;
        var step = to - from;
        float distance = step.Length();
        if (distance < 1e-6f) return false;
        var physics = Engine.Physics;
        bool hit = CollisionRadius > 0
            ? physics.SphereCast(from, CollisionRadius, step, distance, CollisionMask, out var h)
            : physics.Raycast(from, step, distance, CollisionMask, out h);
        if (!hit) return false;
        if (hitCount < pendingHits.Length) pendingHits[hitCount++] = h.GameObject;
        if (CollisionResponse == ParticleCollisionResponse.Bounce)
        {
            // Kept just off the surface so the next sweep does not start inside it.
            var at = (CollisionRadius > 0 ? from + step / distance * h.Distance : h.Point) + h.Normal * 1e-3f;
            var velocity = local ? Vector3.Transform(p.Velocity, t.Rotation) : p.Velocity;
            velocity = Vector3.Reflect(velocity, h.Normal) * Bounciness;
            var inverse = Quaternion.Inverse(t.Rotation);
            p.Position = local ? Vector3.Transform(at - t.Position, inverse) : at;
            p.Velocity = local ? Vector3.Transform(velocity, inverse) : velocity;
        }
        return true;
    }

    void DeliverHits()
    {
        receivers.Clear();
        GameObject.GetComponents(receivers);
        for (int i = 0; i < hitCount; i++)
        {
            var hit = pendingHits[i]!;
            pendingHits[i] = null;
            for (int r = 0; r < receivers.Count; r++)
            {
                try { receivers[r].OnParticleCollision(hit); }
                catch (Exception e) { Log.Error($"{receivers[r]}: OnParticleCollision failed: {e}"); }
            }
        }
        hitCount = 0;
    }
}
