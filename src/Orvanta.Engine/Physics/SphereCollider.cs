using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvanta.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>; the largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = JitterConvert.CheckNonNegative(value, nameof(Radius));
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out JMatrix orientation)
    {
        orientation = JMatrix.Identity;
        return new SphereShape(Extent(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))));
    }
}
