using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Kit;
using static Orvanta.Engine.Animation.Models.Meshes.Shapes;

namespace Orvanta.Engine.Animation.Models.Meshes;

/// <summary>Weapons held at the hand pivot and reaching along +Z.</summary>
internal static class WeaponMeshes
{
    static readonly Color Grip = new(0.4f, 0.27f, 0.16f);
    static readonly Color Gilt = new(0.95f, 0.82f, 0.45f);

    public static Mesh Build(WeaponShape shape, float length)
    {
        var parts = shape switch
        {
            WeaponShape.Bow => Bow(length),
            WeaponShape.Staff => Staff(length),
            WeaponShape.Maul => Maul(length),
            _ => Sword(length),
        };
        var p = PartPlacement.Weapon(length);
        return Finish($"{shape.ToString().ToLowerInvariant()} {length:0.###}", parts, p.Position, p.Scale, occlusion: 0.35f);
    }

    /// <summary>A rod of <paramref name="radius"/> from <paramref name="from"/> to <paramref name="to"/>, ends rounded.</summary>
    static MeshPart Rod(Vector3 from, Vector3 to, float radius, Color tint) => LimbBetween(from, to, radius, radius, tint, 10);

    // Pommel, wrapped grip, a crossguard and a diamond blade running to a point.
    static MeshPart[] Sword(float length)
    {
        float bladeStart = 0.13f;
        var blade = Diamond("blade", [
            new LoftRing(new Vector3(0, 0, bladeStart), 0.045f, 0.012f),
            new LoftRing(new Vector3(0, 0, bladeStart + (length - bladeStart) * 0.75f), 0.04f, 0.011f),
            new LoftRing(new Vector3(0, 0, length), 0, 0),
        ]);
        return
        [
            BallAt(new Vector3(0, 0, -0.09f), 0.035f, Gilt),
            Rod(new Vector3(0, 0, -0.07f), new Vector3(0, 0, 0.1f), 0.022f, Grip),
            BoxAt(new Vector3(0, 0, 0.11f), new Vector3(0.24f, 0.04f, 0.045f), 0.015f, Gilt),
            new MeshPart(blade, Matrix4x4.Identity),
        ];
    }

    // A recurved bow standing across the hand, with its string.
    static MeshPart[] Bow(float length)
    {
        float half = MathF.Max(length * 0.65f, 0.3f);
        var rings = new LoftRing[9];
        for (int i = 0; i < rings.Length; i++)
        {
            float t = i / (rings.Length - 1f) * 2 - 1;
            float bulge = 0.16f * (1 - t * t) - 0.04f * t * t * t * t;
            rings[i] = LoftRing.Round(new Vector3(0, t * half, bulge), 0.024f * (1.2f - 0.6f * MathF.Abs(t)));
        }
        var limbs = Loft.Through("bow", rings, 8);
        var tip = new Vector3(0, half, -0.04f);
        return
        [
            new MeshPart(limbs, Matrix4x4.Identity),
            Rod(new Vector3(0, -0.07f, 0.165f), new Vector3(0, 0.07f, 0.165f), 0.03f, Grip),
            Rod(tip with { Y = -half }, tip, 0.005f, new Color(0.9f, 0.9f, 0.85f)),
        ];
    }

    // A long shaft with bands and a crystal cradled at the far end.
    static MeshPart[] Staff(float length)
    {
        var crystal = Lathe.Revolve("crystal", [new(0, 0.11f), new(0.05f, 0.03f), new(0.05f, 0.03f), new(0, -0.06f)], 6);
        var toZ = Matrix4x4.CreateRotationX(MathF.PI / 2);
        return
        [
            Rod(new Vector3(0, 0, -0.3f), new Vector3(0, 0, length - 0.08f), 0.025f, Color.White),
            Rod(new Vector3(0, 0, -0.05f), new Vector3(0, 0, 0.08f), 0.03f, Grip),
            Rod(new Vector3(0, 0, length - 0.16f), new Vector3(0, 0, length - 0.12f), 0.04f, Gilt),
            new MeshPart(crystal, toZ * Matrix4x4.CreateTranslation(0, 0, length), new Color(0.6f, 0.85f, 1f)),
        ];
    }

    // A heavy head on a haft; the head grows with the haft so a long maul still reads as one.
    static MeshPart[] Maul(float length)
    {
        float k = MathF.Max(1f, length);
        return
        [
            Rod(new Vector3(0, 0, -0.1f), new Vector3(0, 0, length - 0.1f), 0.03f * k, Grip),
            BoxAt(new Vector3(0, 0, length - 0.1f * k), new Vector3(0.3f, 0.2f, 0.22f) * k, 0.04f * k, Color.White),
            BoxAt(new Vector3(0, 0, length - 0.1f * k), new Vector3(0.34f, 0.22f, 0.07f) * k, 0.02f * k, new Color(0.7f, 0.7f, 0.72f)),
        ];
    }
}
