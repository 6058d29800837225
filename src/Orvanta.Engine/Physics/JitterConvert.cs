using System.Numerics;
using Jitter2.LinearMath;

namespace Orvanta.Engine.Physics;

/// <summary>Conversions between the engine's System.Numerics values and Jitter2's (same layout, same quaternion convention).</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToNumerics(this in JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToNumerics(this in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>Throws a clear error for a value that would poison the simulation.</summary>
    public static Vector3 CheckFinite(Vector3 v, string name) =>
        IsFinite(v) ? v : throw new ArgumentException($"{name} must be finite, not {v}.", name);

    public static float CheckNonNegative(float value, string name) =>
        float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number of at least 0.");
}
