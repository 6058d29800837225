using Jitter2;
using Jitter2.Dynamics;

namespace Orvanta.Engine.Physics;

// Upright bodies slide along walls.
public sealed partial class PhysicsWorld
{
    // Contacts whose normal is further than this from vertical (45 degrees) are walls, not ground.
    const float GroundNormalY = 0.7071f;

    /// <summary>
    /// A body that cannot turn at all is a character: game code sets its velocity every step, and
    /// friction against a wall would make it stick there instead of sliding along. So its contacts
    /// with walls have none; on the ground the colliders' friction applies as usual. Runs after
    /// Jitter2 finds the step's contacts and before it solves them.
    /// </summary>
    void FreeUprightBodiesFromWalls(TimeStep step)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.IsKinematic || (rb.Constraints & RigidbodyConstraints.FreezeRotation) != RigidbodyConstraints.FreezeRotation) continue;
            foreach (var arbiter in rb.body!.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                float normalY = FirstLiveNormalY(ref data);
                data.Friction = MathF.Abs(normalY) < GroundNormalY ? 0f : MathF.Max(arbiter.Body1.Friction, arbiter.Body2.Friction);
            }
        }
    }

    static float FirstLiveNormalY(ref ContactData data)
    {
        for (int slot = 0; slot < 4; slot++)
            if ((data.UsageMask & (1u << slot)) != 0) return Slot(ref data, slot).Normal.Y;
        return 1f;
    }
}
