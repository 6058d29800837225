using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Physics;

// Volume queries: is anything in this sphere or box, and what.
public sealed partial class PhysicsWorld
{
    /// <summary>Whether any collider on the mask overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask layerMask, bool includeTriggers = false) =>
        OverlapSphere(center, radius, layerMask, null, includeTriggers) > 0;

    /// <summary>The colliders overlapping the sphere, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask layerMask, List<Collider>? results, bool includeTriggers = false)
    {
        results?.Clear();
        JitterConvert.CheckFinite(center, nameof(center));
        float r = MathF.Max(JitterConvert.CheckNonNegative(radius, nameof(radius)), Collider.MinimumExtent);
        if (world is null) return 0;
        var sphere = SupportPrimitives.CreateSphere(r);
        var pos = center.ToJitter();
        var box = new JBoundingBox(pos - new JVector(r), pos + new JVector(r));
        return Overlap(ref sphere, JQuaternion.Identity, pos, box, axisAligned: false, layerMask, includeTriggers, results);
    }

    /// <summary>
    /// Whether any collider on the mask overlaps the axis-aligned box of <paramref name="halfExtents"/>
    /// around <paramref name="center"/> (touching faces do not count). Fast enough to bake a grid with.
    /// </summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, LayerMask layerMask, bool includeTriggers = false) =>
        OverlapBox(center, halfExtents, Quaternion.Identity, layerMask, null, includeTriggers) > 0;

    /// <summary>The same for a box turned by <paramref name="rotation"/>.</summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, LayerMask layerMask, bool includeTriggers = false) =>
        OverlapBox(center, halfExtents, rotation, layerMask, null, includeTriggers) > 0;

    /// <summary>The colliders overlapping a box, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, LayerMask layerMask, List<Collider>? results, bool includeTriggers = false)
    {
        results?.Clear();
        JitterConvert.CheckFinite(center, nameof(center));
        JitterConvert.CheckFinite(halfExtents, nameof(halfExtents));
        if (halfExtents.X < 0 || halfExtents.Y < 0 || halfExtents.Z < 0)
            throw new ArgumentOutOfRangeException(nameof(halfExtents), halfExtents, "A box's half extents cannot be negative.");
        if (!JitterConvert.IsFinite(rotation) || rotation.LengthSquared() < 1e-12f)
            throw new ArgumentException($"Not a usable rotation: {rotation}.", nameof(rotation));
        if (world is null) return 0;
        var half = Vector3.Max(halfExtents, new Vector3(Collider.MinimumExtent * 0.5f)).ToJitter();
        var support = SupportPrimitives.CreateBox(half);
        var ori = Quaternion.Normalize(rotation).ToJitter();
        var pos = center.ToJitter();
        bool axisAligned = MathF.Abs(ori.W) > 1f - 1e-6f;
        var orientation = JMatrix.CreateFromQuaternion(ori);
        var local = new JBoundingBox(-half, half);
        var box = JBoundingBox.CreateTransformed(in local, in orientation);
        box.Min += pos;
        box.Max += pos;
        return Overlap(ref support, ori, pos, box, axisAligned, layerMask, includeTriggers, results);
    }

    int Overlap<T>(ref T support, JQuaternion orientation, JVector position, JBoundingBox box, bool axisAligned,
        LayerMask layerMask, bool includeTriggers, List<Collider>? results) where T : ISupportMappable
    {
        queryMask = layerMask.Value;
        queryTriggers = includeTriggers;
        candidates.Clear();
        var sink = new ProxySink(candidates);
        world!.DynamicTree.Query(ref sink, in box);
        int count = 0;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (!AcceptProxy(candidates[i])) continue;
            var shape = (ColliderShape)candidates[i];
            if (!Touches(ref support, orientation, position, box, axisAligned, shape)) continue;
            count++;
            if (results is null) return count;
            results.Add(shape.Owner);
        }
        return count;
    }

    static bool Touches<T>(ref T support, JQuaternion orientation, JVector position, in JBoundingBox box, bool axisAligned, ColliderShape shape)
        where T : ISupportMappable
    {
        var body = shape.RigidBody;
        var bodyPos = body.Position;
        var bodyOri = body.Orientation;
        // Two unrotated boxes overlap exactly when their bounds do: no need for the general test.
        if (axisAligned && shape.IsPlainBox && MathF.Abs(bodyOri.W) > 1f - 1e-6f)
        {
            var c = bodyPos + shape.Translation;
            var h = shape.HalfSize;
            return box.Min.X < c.X + h.X && box.Max.X > c.X - h.X
                && box.Min.Y < c.Y + h.Y && box.Max.Y > c.Y - h.Y
                && box.Min.Z < c.Z + h.Z && box.Max.Z > c.Z - h.Z;
        }
        RigidBodyShape other = shape;
        return NarrowPhase.Overlap(in support, in other, in orientation, in bodyOri, in position, in bodyPos);
    }
}
