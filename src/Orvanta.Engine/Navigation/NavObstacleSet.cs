/*
 * Answers whether an upright query box touches solid ground cover by testing it against stored
 * boxes and cylinders. Shapes are checked and converted once when added, so the overlap tests can
 * rely on finite sizes and unit axes. NavGrid.Rebake asks once per cell and keeps only the
 * answers, so shapes added or cleared later change a grid only after another Rebake.
 */
using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Navigation;

/// <summary>
/// A plain list of static obstacles (boxes, oriented or not, and upright cylinders) that answers
/// the bake query, for scenes and tests without a physics world.
/// </summary>
public sealed partial class NavObstacleSet : INavObstacleQuery
{
    readonly List<Box> boxes = new();
    readonly List<Cylinder> cylinders = new();

    /// <summary>
    /// The rows of Axes are the box's own unit axes in world space, the layout BoxOverlapsBox
    /// reads.
    /// </summary>
    readonly record struct Box(Vector3 Centre, Vector3 HalfExtents, Matrix4x4 Axes, int Layer);
    readonly record struct Cylinder(Vector3 Centre, float Radius, float HalfHeight, int Layer);

    public int Count => boxes.Count + cylinders.Count;

    /// <summary>An axis-aligned box.</summary>
    public void AddBox(Vector3 centre, Vector3 halfExtents, int layer = 0) =>
        AddBox(centre, halfExtents, Quaternion.Identity, layer);

    /// <summary>A box turned by <paramref name="rotation"/> about its centre.</summary>
    public void AddBox(Vector3 centre, Vector3 halfExtents, Quaternion rotation, int layer = 0)
    {
        RequireFinite(centre, nameof(centre));
        RequireFinite(halfExtents, nameof(halfExtents));
        // NaN would pass these comparisons, so the finite check has to come first. Zero is
        // allowed: a flat or point-sized box still blocks a query box that strictly contains it.
        if (halfExtents.X < 0 || halfExtents.Y < 0 || halfExtents.Z < 0)
            throw new ArgumentOutOfRangeException(nameof(halfExtents), halfExtents, "Half extents cannot be negative.");
        // Normalize divides by the length, so a quaternion shorter than about 1e-6 is refused.
        if (!float.IsFinite(rotation.LengthSquared()) || rotation.LengthSquared() < 1e-12f)
            throw new ArgumentException("The rotation must be a non-zero, finite quaternion.", nameof(rotation));
        LayerMask.CheckLayer(layer);
        boxes.Add(new Box(centre, halfExtents, Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation)), layer));
    }

    /// <summary>An upright cylinder (axis along Y) such as a pillar or a tree trunk.</summary>
    public void AddCylinder(Vector3 centre, float radius, float halfHeight, int layer = 0)
    {
        RequireFinite(centre, nameof(centre));
        // A radius of zero is accepted but never blocks, since the squared distance must be less
        // than zero.
        if (!float.IsFinite(radius) || radius < 0) throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius must be finite and not negative.");
        if (!float.IsFinite(halfHeight) || halfHeight < 0) throw new ArgumentOutOfRangeException(nameof(halfHeight), halfHeight, "The half height must be finite and not negative.");
        LayerMask.CheckLayer(layer);
        cylinders.Add(new Cylinder(centre, radius, halfHeight, layer));
    }

    public void Clear()
    {
        boxes.Clear();
        cylinders.Clear();
    }

    /// <summary>
    /// Scans linearly and stops at the first hit. With the default settings a cell's half extent is
    /// 0.75, so an unrotated box of half extent 1 blocks centres less than 1.75 away along X, not
    /// at exactly 1.75.
    /// </summary>
    public bool IsBlocked(Vector3 cellCentre, Vector3 halfExtents, LayerMask mask)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            var b = boxes[i];
            if (mask.Contains(b.Layer) && BoxOverlapsBox(cellCentre, halfExtents, b)) return true;
        }
        for (int i = 0; i < cylinders.Count; i++)
        {
            var c = cylinders[i];
            if (mask.Contains(c.Layer) && CylinderOverlapsBox(cellCentre, halfExtents, c)) return true;
        }
        return false;
    }

    static void RequireFinite(Vector3 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException($"{name} must be finite, not {v}.", name);
    }
}
