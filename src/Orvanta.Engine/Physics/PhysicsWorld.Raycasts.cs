using System.Numerics;
using Jitter2.Collision;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Physics;

// Rays and swept spheres. A cast that starts inside a collider does not hit that collider.
public sealed partial class PhysicsWorld
{
    // Filters read the current query's settings from these fields, so no delegate is made per call.
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    int queryMask;
    bool queryTriggers;

    /// <summary>The first collider on a ray of <paramref name="maxDistance"/> from <paramref name="origin"/> along <paramref name="direction"/> (any length).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        if (!PrepareCast(origin, direction, maxDistance, layerMask, includeTriggers, out var dir, out float length)) return false;
        if (!world!.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), length, rayPre, rayPost, out var proxy, out var normal, out float lambda))
            return false;
        hit = new RaycastHit(((ColliderShape)proxy!).Owner, origin + dir * lambda, SafeNormal(normal.ToNumerics()), lambda);
        return true;
    }

    /// <summary>The first hit on the layers ray casts use by default (all but "Ignore Raycast").</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, DefaultRaycastLayers, out hit);

    /// <summary>Every collider on the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, List<RaycastHit> results, bool includeTriggers = false)
    {
        results.Clear();
        if (!PrepareCast(origin, direction, maxDistance, layerMask, includeTriggers, out var dir, out float length)) return 0;
        var o = origin.ToJitter();
        var d = dir.ToJitter();
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world!.DynamicTree.Query(ref sink, in o, in d);
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!AcceptProxy(candidates[i])) continue;
            var shape = (ColliderShape)candidates[i];
            if (!shape.RayCast(in o, in d, out var normal, out float lambda) || lambda <= 0 || lambda >= length) continue;
            results.Add(new RaycastHit(shape.Owner, origin + dir * lambda, SafeNormal(normal.ToNumerics()), lambda));
        }
        results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> along the ray; the first collider it would
    /// touch. Colliders the sphere already overlaps at the start are not hit.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, LayerMask layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        JitterConvert.CheckNonNegative(radius, nameof(radius));
        if (!PrepareCast(origin, direction, maxDistance, layerMask, includeTriggers, out var dir, out float length)) return false;
        var o = origin.ToJitter();
        var d = dir.ToJitter();
        if (!world!.DynamicTree.SweepCastSphere(MathF.Max(radius, Collider.MinimumExtent), in o, in d, length, sweepPre, sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda))
            return false;
        // Jitter2's sweep normal points from the sphere into the collider; a hit normal faces the caster.
        hit = new RaycastHit(((ColliderShape)proxy!).Owner, pointB.ToNumerics(), -SafeNormal(normal.ToNumerics()), lambda);
        return true;
    }

    /// <summary>Checks the arguments (a clear error for values that cannot be meant) and sets up the filters.</summary>
    bool PrepareCast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask mask, bool triggers, out Vector3 dir, out float length)
    {
        JitterConvert.CheckFinite(origin, nameof(origin));
        JitterConvert.CheckFinite(direction, nameof(direction));
        if (float.IsNaN(maxDistance) || maxDistance < 0)
            throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "A cast's length is 0 or more (infinity for no limit).");
        dir = default;
        // Rays far past any level stay finite in Jitter2's arithmetic.
        length = MathF.Min(maxDistance, 1e7f);
        float dirLength = direction.Length();
        // A ray with no direction or no length meets nothing.
        if (world is null || dirLength < 1e-12f || length <= 0) return false;
        dir = direction / dirLength;
        queryMask = mask.Value;
        queryTriggers = triggers;
        return true;
    }

    bool AcceptProxy(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape { Owner: var c } && c.registered && (queryTriggers || !c.IsTrigger) && (queryMask & (1 << c.GameObject.Layer)) != 0;

    // Lambda 0 means the origin is inside that collider.
    static bool AcceptRayResult(DynamicTree.RayCastResult result) => result.Lambda > 0;

    static bool AcceptSweepResult(DynamicTree.SweepCastResult result) => result.Lambda > 0;

    // A delegate made once: sorting with an IComparer wraps it in a new delegate on every call.
    static readonly Comparison<RaycastHit> ByDistance = static (x, y) => x.Distance.CompareTo(y.Distance);
}
