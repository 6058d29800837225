/*
 * Holds a box's edge lengths and turns them, scaled, into the Jitter2 primitive that
 * Collider.BuildShape wraps; a new size rebuilds or drops the kept shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvanta.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths, local axes) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // Goes first because NaN would pass the sign test.
            JitterConvert.CheckFinite(value, nameof(Size));
            if (value.X < 0 || value.Y < 0 || value.Z < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size cannot be negative.");
            size = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out JMatrix orientation)
    {
        orientation = JMatrix.Identity;
        var s = size * scale;
        // Zero edges are allowed: size (2, 0, 1) at scale 1 gives 2 x 0.001 x 1.
        return new BoxShape(Extent(s.X), Extent(s.Y), Extent(s.Z));
    }
}
