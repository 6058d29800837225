using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Orvanta.Engine.Physics;

/// <summary>
/// The Jitter2 shape of one collider: its primitive placed in the body's frame (collider centre,
/// capsule axis), carrying the collider it belongs to so contacts and queries map back to it.
/// </summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, RigidBodyShape primitive, JVector translation, JMatrix orientation)
        : base(primitive, in translation, in orientation)
    {
        Owner = owner;
        // An unrotated box is its own bounding box, which lets box overlap queries skip the exact test.
        if (primitive is BoxShape box && orientation.Equals(JMatrix.Identity))
        {
            IsPlainBox = true;
            HalfSize = box.Size * 0.5f;
        }
    }

    public Collider Owner { get; }
    public bool IsPlainBox { get; }
    public JVector HalfSize { get; }
}
