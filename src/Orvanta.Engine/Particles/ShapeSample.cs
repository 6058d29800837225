using System.Numerics;
using Orvanta.Engine.Randomness;

namespace Orvanta.Engine.Particles;

/// <summary>Start offsets and directions of new particles in the emitter's frame (forward +Z).</summary>
internal static class ShapeSample
{
    public static (Vector3 Offset, Vector3 Direction) Draw(EmitterShape shape, float radius, float angleDegrees, GameRandom random)
    {
        switch (shape)
        {
            case EmitterShape.Sphere:
            {
                var direction = UnitSphere(random);
                // The cube root spreads them evenly through the ball rather than bunched at its centre.
                return (direction * (radius * MathF.Cbrt(random.Value)), direction);
            }
            case EmitterShape.Ring:
            {
                float a = random.Value * MathF.Tau;
                return (new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * radius, InCone(angleDegrees, random));
            }
            default:
            {
                float a = random.Value * MathF.Tau;
                float r = radius * MathF.Sqrt(random.Value);
                return (new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0), InCone(angleDegrees, random));
            }
        }
    }

    static Vector3 InCone(float angleDegrees, GameRandom random)
    {
        float maxAngle = Math.Clamp(angleDegrees, 0f, 180f) * (MathF.PI / 180f);
        // Uniform over the cap: the cosine of the angle is uniform.
        float cos = 1 - random.Value * (1 - MathF.Cos(maxAngle));
        float sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        float turn = random.Value * MathF.Tau;
        return new Vector3(MathF.Cos(turn) * sin, MathF.Sin(turn) * sin, cos);
    }

    static Vector3 UnitSphere(GameRandom random)
    {
        float z = random.Value * 2 - 1;
        float s = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        float turn = random.Value * MathF.Tau;
        return new Vector3(MathF.Cos(turn) * s, MathF.Sin(turn) * s, z);
    }
}
