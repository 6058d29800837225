using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvanta.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> end to end, caps included,
/// along <see cref="Direction"/>. The scale of that axis scales the height, the larger of the other two the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = JitterConvert.CheckNonNegative(value, nameof(Radius));
            GeometryChanged();
        }
    }

    /// <summary>Full length including both caps; below twice the radius the capsule is a sphere.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = JitterConvert.CheckNonNegative(value, nameof(Height));
            GeometryChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            if (!Enum.IsDefined(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule runs along X, Y or Z.");
            direction = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out JMatrix orientation)
    {
        // Jitter2's capsule runs along its Y axis; turn it onto the chosen one.
        (float along, float across, orientation) = direction switch
        {
            CapsuleDirection.X => (scale.X, MathF.Max(scale.Y, scale.Z), JMatrix.CreateRotationZ(MathF.PI / 2)),
            CapsuleDirection.Z => (scale.Z, MathF.Max(scale.X, scale.Y), JMatrix.CreateRotationX(MathF.PI / 2)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z), JMatrix.Identity),
        };
        float r = Extent(radius * across);
        float length = MathF.Max(0, height * along - 2 * r);
        return new CapsuleShape(r, length);
    }
}
