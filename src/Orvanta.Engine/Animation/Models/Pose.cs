using System.Numerics;

namespace Orvanta.Engine.Animation.Models;

/// <summary>
/// Joint angles of a procedural model, in degrees, and the hips' height offset in model units.
/// Arm values are written for the right arm and mirrored for the left, so on both sides a negative
/// pitch (X) raises the arm forward, a positive yaw (Y) turns it outward and a positive roll (Z)
/// lifts it out to the side. A negative leg pitch swings the leg forward; a positive chest or head
/// pitch bends forward. Angles blend as numbers, so 0 to 360 is a full turn.
/// </summary>
public struct Pose
{
    /// <summary>Hips above (positive) or below their standing height.</summary>
    public float HipsHeight;

    /// <summary>The whole body about the hips: pitch, yaw, roll.</summary>
    public Vector3 Hips;

    /// <summary>The upper body relative to the hips.</summary>
    public Vector3 Chest;

    public float Head;
    public Vector3 ArmL;
    public Vector3 ArmR;
    public float LegL;
    public float LegR;

    public static Pose Lerp(in Pose a, in Pose b, float t) => new()
    {
        HipsHeight = a.HipsHeight + (b.HipsHeight - a.HipsHeight) * t,
        Hips = Vector3.Lerp(a.Hips, b.Hips, t),
        Chest = Vector3.Lerp(a.Chest, b.Chest, t),
        Head = a.Head + (b.Head - a.Head) * t,
        ArmL = Vector3.Lerp(a.ArmL, b.ArmL, t),
        ArmR = Vector3.Lerp(a.ArmR, b.ArmR, t),
        LegL = a.LegL + (b.LegL - a.LegL) * t,
        LegR = a.LegR + (b.LegR - a.LegR) * t,
    };

    /// <summary>The largest difference of any angle (or of the height times 100), to tell poses apart.</summary>
    public static float Difference(in Pose a, in Pose b)
    {
        float d = MathF.Abs(a.HipsHeight - b.HipsHeight) * 100f;
        d = MathF.Max(d, Max(a.Hips - b.Hips));
        d = MathF.Max(d, Max(a.Chest - b.Chest));
        d = MathF.Max(d, MathF.Abs(a.Head - b.Head));
        d = MathF.Max(d, Max(a.ArmL - b.ArmL));
        d = MathF.Max(d, Max(a.ArmR - b.ArmR));
        d = MathF.Max(d, MathF.Abs(a.LegL - b.LegL));
        return MathF.Max(d, MathF.Abs(a.LegR - b.LegR));
    }

    static float Max(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
