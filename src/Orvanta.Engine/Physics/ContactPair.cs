using System.Numerics;

namespace Orvanta.Engine.Physics;

/// <summary>Two colliders in contact during a step. For a trigger pair, A is the trigger.</summary>
internal readonly struct ContactPair(Collider a, Collider b, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
{
    public Collider A { get; } = a;
    public Collider B { get; } = b;
    public Vector3 Point { get; } = point;
    /// <summary>Unit normal from A toward B: the way the contact pushes B.</summary>
    public Vector3 Normal { get; } = normal;
    /// <summary>B's velocity minus A's.</summary>
    public Vector3 RelativeVelocity { get; } = relativeVelocity;
    public long Key => KeyOf(A, B);

    /// <summary>The same for either order of the two colliders.</summary>
    public static long KeyOf(Collider x, Collider y)
    {
        int a = x.id, b = y.id;
        return a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
    }
}

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}

internal readonly record struct ContactEvent(ContactPhase Phase, bool IsTrigger, ContactPair Pair);
