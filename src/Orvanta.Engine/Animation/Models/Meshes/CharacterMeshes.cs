using System.Collections.Concurrent;
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Kit;
using static Orvanta.Engine.Animation.Models.Meshes.Shapes;

namespace Orvanta.Engine.Animation.Models.Meshes;

/// <summary>
/// The built-in parts of a procedural character, each made once and shared by every model. A
/// mesh is modelled at real size around its joint and handed over in the space of its part (see
/// <see cref="PartPlacement"/>), so the model's part scales, and content resizing them, stay as
/// they were. Joints are covered by balls centred on their pivots, so bending opens no cracks.
/// </summary>
public static class CharacterMeshes
{
    static readonly Lazy<Mesh> body = new(BuildBody);
    static readonly Lazy<Mesh> head = new(BuildHead);
    static readonly Lazy<Mesh> arm = new(BuildArm);
    static readonly Lazy<Mesh> leg = new(BuildLeg);
    static readonly Lazy<Mesh> shield = new(BuildShield);
    static readonly ConcurrentDictionary<(WeaponShape, float), Mesh> weapons = new();

    public static Mesh Body => body.Value;
    public static Mesh Head => head.Value;
    public static Mesh Arm => arm.Value;
    public static Mesh Leg => leg.Value;
    public static Mesh Shield => shield.Value;

    /// <summary>A weapon of <paramref name="shape"/> reaching <paramref name="length"/> along +Z from the hand.</summary>
    public static Mesh Weapon(WeaponShape shape, float length) =>
        weapons.GetOrAdd((shape, MathF.Round(length, 3)), k => WeaponMeshes.Build(k.Item1, k.Item2));

    // Chest space: the pelvis covers the hip pivots, the shoulders are balls round the arm pivots.
    static Mesh BuildBody()
    {
        var p = PartPlacement.Body;
        LoftRing R(float y, float side, float depth, float z = 0) => new(new Vector3(0, y, z), side, depth);
        var torso = Loft.Through("torso", [
            R(-0.13f, 0.12f, 0.09f), R(-0.08f, 0.2f, 0.13f), R(0.02f, 0.23f, 0.145f), R(0.17f, 0.2f, 0.13f),
            R(0.36f, 0.235f, 0.15f, 0.01f), R(0.52f, 0.27f, 0.165f, 0.015f), R(0.63f, 0.25f, 0.14f), R(0.7f, 0.12f, 0.09f), R(0.72f, 0.07f, 0.06f)], 14);
        var belt = Loft.Through("belt", [R(0.11f, 0.218f, 0.142f), R(0.19f, 0.21f, 0.137f)], 14);
        var buckle = BoxAt(new Vector3(0, 0.15f, 0.14f), new Vector3(0.07f, 0.06f, 0.025f), 0.008f, new Color(0.9f, 0.8f, 0.45f));
        return Finish("body", [
            new MeshPart(torso, Matrix4x4.Identity),
            new MeshPart(belt, Matrix4x4.Identity, new Color(0.45f, 0.38f, 0.32f)),
            buckle,
            BallAt(new Vector3(-0.33f, 0.62f, 0), 0.085f, Color.White),
            BallAt(new Vector3(0.33f, 0.62f, 0), 0.085f, Color.White),
            LimbBetween(new Vector3(0, 0.6f, 0), new Vector3(0, 0.74f, 0), 0.07f, 0.065f, new Color(0.92f, 0.86f, 0.82f)),
        ], p.Position, p.Scale);
    }

    static readonly Color Hair = new(0.42f, 0.3f, 0.22f);

    // Neck space: an egg of a skull with eyes, brows and a nose on the +Z side, so facing reads;
    // hair covers the crown and the back, leaving the brow clear.
    static Mesh BuildHead()
    {
        var p = PartPlacement.Head;
        var centre = new Vector3(0, 0.17f, 0);
        var skull = new MeshPart(Dome("skull", 0.155f, 0.175f, 0.16f, 14, rings: 6), Matrix4x4.CreateTranslation(centre));
        var hair = new MeshPart(Lathe.Revolve("hair", [.. HairProfile()], 14),
            Matrix4x4.CreateRotationX(-0.45f) * Matrix4x4.CreateTranslation(centre + new Vector3(0, 0.005f, -0.012f)), Hair);
        var jaw = EllipsoidAt(centre + new Vector3(0, -0.06f, 0.035f), new Vector3(0.11f, 0.09f, 0.11f), Color.White);
        return Finish("head", [
            skull, hair, jaw,
            EllipsoidAt(centre + new Vector3(-0.055f, 0.02f, 0.13f), new Vector3(0.022f, 0.026f, 0.02f), Dark),
            EllipsoidAt(centre + new Vector3(0.055f, 0.02f, 0.13f), new Vector3(0.022f, 0.026f, 0.02f), Dark),
            BoxAt(centre + new Vector3(-0.058f, 0.058f, 0.13f), new Vector3(0.06f, 0.014f, 0.02f), 0.006f, new Color(0.4f, 0.3f, 0.25f)),
            BoxAt(centre + new Vector3(0.058f, 0.058f, 0.13f), new Vector3(0.06f, 0.014f, 0.02f), 0.006f, new Color(0.4f, 0.3f, 0.25f)),
            LimbBetween(centre + new Vector3(0, 0.01f, 0.13f), centre + new Vector3(0, -0.035f, 0.175f), 0.018f, 0.02f, Color.White, 6),
            EllipsoidAt(centre + new Vector3(-0.152f, 0, 0), new Vector3(0.02f, 0.04f, 0.03f), Color.White),
            EllipsoidAt(centre + new Vector3(0.152f, 0, 0), new Vector3(0.02f, 0.04f, 0.03f), Color.White),
        ], p.Position, p.Scale);
    }

    static IEnumerable<Vector2> HairProfile()
    {
        for (int k = 0; k <= 8; k++)
        {
            float a = MathF.PI / 2 * k / 8;
            yield return new Vector2(0.166f * MathF.Sin(a), 0.186f * MathF.Cos(a));
        }
    }

    // Shoulder space: one tapered limb from the pivot to the wrist, a mitten of a hand with a thumb.
    static Mesh BuildArm()
    {
        var p = PartPlacement.Arm;
        return Finish("arm", [
            LimbBetween(Vector3.Zero, new Vector3(0, -0.53f, 0.01f), 0.08f, 0.045f, Color.White),
            BoxAt(new Vector3(0, -0.6f, 0.005f), new Vector3(0.075f, 0.1f, 0.085f), 0.03f, Color.White),
            BoxAt(new Vector3(0, -0.58f, 0.05f), new Vector3(0.03f, 0.05f, 0.04f), 0.012f, Color.White),
        ], p.Position, p.Scale);
    }

    // Hip space: thigh and shin in one taper to the ankle, a foot pointing forward onto the ground.
    static Mesh BuildLeg()
    {
        var p = PartPlacement.Leg;
        return Finish("leg", [
            LimbBetween(Vector3.Zero, new Vector3(0, -0.8f, 0), 0.1f, 0.055f, Color.White),
            BoxAt(new Vector3(0, -0.855f, 0.05f), new Vector3(0.12f, 0.09f, 0.25f), 0.035f, new Color(0.55f, 0.5f, 0.45f)),
        ], p.Position, p.Scale);
    }

    // Hand space, face outward (-X): a round shield with a rim and a boss in the middle.
    static Mesh BuildShield()
    {
        var p = PartPlacement.Shield;
        Vector2[] profile =
        [
            new(0, 0.1f), new(0.03f, 0.094f), new(0.05f, 0.078f), new(0.062f, 0.055f), new(0.062f, 0.055f),
            new(0.19f, 0.04f), new(0.215f, 0.042f), new(0.215f, 0.042f), new(0.245f, 0.045f), new(0.26f, 0.03f),
            new(0.255f, -0.01f), new(0.255f, -0.01f), new(0.2f, -0.025f), new(0, -0.03f),
        ];
        var disc = MeshNormals.Smooth(Lathe.Revolve("shield", profile, 18));
        // Colour the boss and rim as metal by height and reach from the axis.
        var colors = new Color[disc.Positions.Count];
        for (int i = 0; i < colors.Length; i++)
        {
            var q = disc.Positions[i];
            float r = new Vector2(q.X, q.Z).Length();
            colors[i] = r < 0.065f || r > 0.213f ? Color.White : new Color(0.8f, 0.8f, 0.8f);
        }
        var painted = new Mesh("shield", [.. disc.Positions], [.. disc.Normals], [.. disc.Indices], colors);
        var faceOut = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(p.Position + new Vector3(0.02f, 0, 0));
        return Finish("shield", [
            new MeshPart(painted, faceOut),
            BoxAt(p.Position + new Vector3(0.04f, 0, 0), new Vector3(0.04f, 0.16f, 0.04f), 0.012f, new Color(0.4f, 0.28f, 0.18f)),
        ], p.Position, p.Scale);
    }
}
