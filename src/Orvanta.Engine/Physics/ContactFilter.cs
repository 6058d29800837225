using Jitter2.Collision;

namespace Orvanta.Engine.Physics;

/// <summary>
/// Decides which shape pairs Jitter2 may turn into contacts: never triggers (their overlaps are
/// found by the engine itself), never two colliders of the same body, never layers the matrix ignores.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        return physics.MayTouch(a.Owner, b.Owner, forTriggers: false);
    }
}
