using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Kit;
using static Orvanta.Engine.Animation.Models.Meshes.Shapes;

namespace Orvanta.Engine.Animation.Models.Meshes;

/// <summary>
/// Shapes content can hang on a model by name (armour, horns, blades), each made once and shared.
/// Head and hand pieces fill a ball of diameter 1 like the sphere, so a helmet scaled like the
/// old sphere fits the head; tunic and cuirass fit the body at the body's own scale; boot, blade,
/// horn, rounded box and limb fill a 1x1x1 box like the box.
/// </summary>
public static class GearMeshes
{
    static readonly Dictionary<string, Lazy<Mesh>> byName = new(StringComparer.Ordinal)
    {
        ["roundedBox"] = new(() => Finish("roundedBox", [BoxAt(Vector3.Zero, Vector3.One, 0.15f, Color.White)], Vector3.Zero, Vector3.One, 0.3f)),
        ["limb"] = new(() => Finish("limb", [LimbBetween(new Vector3(0, 0.25f, 0), new Vector3(0, -0.3f, 0), 0.25f, 0.2f, Color.White)], Vector3.Zero, Vector3.One, 0.2f)),
        ["cap"] = new(Cap),
        ["helm"] = new(Helm),
        ["greathelm"] = new(GreatHelm),
        ["crest"] = new(Crest),
        ["pauldron"] = new(Pauldron),
        ["glove"] = new(() => Glove(flare: 0.44f, plated: false)),
        ["gauntlet"] = new(() => Glove(flare: 0.58f, plated: true)),
        ["boot"] = new(Boot),
        ["tunic"] = new(() => Shell("tunic", plated: false)),
        ["cuirass"] = new(() => Shell("cuirass", plated: true)),
        ["blade"] = new(Blade),
        ["horn"] = new(Horn),
    };

    public static IEnumerable<string> Names => byName.Keys;

    public static bool Has(string name) => byName.ContainsKey(name);

    /// <summary>A gear mesh, or else the primitive of that name.</summary>
    public static Mesh GearOrPrimitive(string name) => byName.TryGetValue(name, out var mesh) ? mesh.Value : Primitives.ByName(name);

    public static Mesh Get(string name) =>
        byName.TryGetValue(name, out var mesh) ? mesh.Value : throw new ArgumentException($"No gear mesh is named '{name}' ({string.Join(", ", byName.Keys)}).", nameof(name));

    static Mesh Lathed(string name, Vector2[] profile, int segments = 24) => MeshNormals.Smooth(Lathe.Revolve(name, profile, segments));

    static Mesh Done(string name, params MeshPart[] parts) => Finish(name, parts, Vector3.Zero, Vector3.One, 0.4f);

    static MeshPart At(Mesh mesh, Color tint) => new(mesh, Matrix4x4.Identity, tint);

    // Profile points around a dome of radius r from the top down to height y0.
    static IEnumerable<Vector2> DomeArc(float r, float top, float y0, int steps = 7)
    {
        for (int k = 0; k <= steps; k++)
        {
            float a = MathF.PI / 2 * k / steps;
            yield return new Vector2(r * MathF.Sin(a), y0 + (top - y0) * MathF.Cos(a));
        }
    }

    // A soft skull cap with a rolled brim.
    static Mesh Cap()
    {
        Vector2[] profile = [.. DomeArc(0.5f, 0.52f, 0.05f), new(0.54f, 0.02f), new(0.54f, -0.04f), new(0.46f, -0.05f), new(0, -0.05f)];
        return Done("cap", At(Lathed("cap", profile), Color.White));
    }

    // An open helm: dome, riveted band and a nose guard down the front.
    static Mesh Helm()
    {
        Vector2[] profile = [.. DomeArc(0.5f, 0.55f, 0.0f), new(0.5f, -0.12f), new(0.5f, -0.12f), new(0.53f, -0.12f), new(0.53f, -0.22f), new(0.53f, -0.22f), new(0.45f, -0.22f), new(0, -0.2f)];
        var parts = new List<MeshPart>
        {
            At(Lathed("helm", profile), Color.White),
            BoxAt(new Vector3(0, -0.2f, 0.52f), new Vector3(0.09f, 0.42f, 0.06f), 0.02f, new Color(0.85f, 0.85f, 0.85f)),
        };
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8 + MathF.PI / 8;
            parts.Add(BallAt(new Vector3(MathF.Sin(a) * 0.53f, -0.17f, MathF.Cos(a) * 0.53f), 0.03f, new Color(0.75f, 0.75f, 0.75f)));
        }
        return Done("helm", [.. parts]);
    }

    // A closed barrel helm; the dark eye slit and breaths show where it faces.
    static Mesh GreatHelm()
    {
        Vector2[] profile = [.. DomeArc(0.52f, 0.6f, 0.25f), new(0.53f, -0.55f), new(0.53f, -0.55f), new(0.45f, -0.6f), new(0, -0.6f)];
        return Done("greathelm",
            At(Lathed("greathelm", profile, 28), Color.White),
            BoxAt(new Vector3(0, 0.06f, 0.5f), new Vector3(0.66f, 0.07f, 0.1f), 0.02f, Dark),
            BoxAt(new Vector3(0, -0.28f, 0.5f), new Vector3(0.06f, 0.3f, 0.1f), 0.02f, Dark),
            BoxAt(new Vector3(0, 0.3f, 0.48f), new Vector3(0.06f, 0.35f, 0.1f), 0.02f, new Color(0.85f, 0.85f, 0.85f)));
    }

    // A plume running over the top from brow to nape.
    static Mesh Crest()
    {
        var rings = new LoftRing[9];
        for (int i = 0; i < rings.Length; i++)
        {
            float t = i / (rings.Length - 1f);
            float a = MathF.PI * (0.3f - 1.05f * t);
            float depth = 0.05f + 0.12f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.15f));
            rings[i] = new LoftRing(new Vector3(0, MathF.Sin(a + MathF.PI / 2) * 0.62f + 0.05f, MathF.Cos(a + MathF.PI / 2) * -0.62f), 0.05f, i == rings.Length - 1 ? 0 : depth);
        }
        rings[^1] = rings[^1] with { RadiusSide = 0 };
        return Done("crest", At(Loft.Through("crest", rings, 10), Color.White));
    }

    // Three overlapping lames over the shoulder ball.
    static Mesh Pauldron()
    {
        Vector2[] profile =
        [
            new(0, 0.5f), new(0.22f, 0.46f), new(0.33f, 0.36f), new(0.33f, 0.36f), new(0.4f, 0.33f), new(0.44f, 0.2f), new(0.44f, 0.2f),
            new(0.5f, 0.16f), new(0.54f, 0.0f), new(0.54f, 0.0f), new(0.45f, -0.04f), new(0, -0.04f),
        ];
        return Done("pauldron", At(Lathed("pauldron", profile), Color.White));
    }

    // A mitten over the hand with a cuff; the gauntlet flares wider and has a knuckle plate.
    static Mesh Glove(float flare, bool plated)
    {
        var cuff = Lathed("cuff", [new(0, 0.62f), new(flare, 0.62f), new(flare, 0.62f), new(0.36f, 0.25f), new(0.36f, 0.25f), new(0, 0.25f)], 16);
        var parts = new List<MeshPart>
        {
            BoxAt(new Vector3(0, -0.02f, 0.02f), new Vector3(0.58f, 0.74f, 0.64f), 0.2f, Color.White),
            At(cuff, new Color(0.85f, 0.85f, 0.85f)),
        };
        if (plated) parts.Add(BoxAt(new Vector3(0, -0.2f, 0.3f), new Vector3(0.6f, 0.22f, 0.12f), 0.05f, new Color(0.8f, 0.8f, 0.8f)));
        return Done(plated ? "gauntlet" : "glove", [.. parts]);
    }

    // A foot with a sole, and a shaft up the shin with a turned-down top.
    static Mesh Boot()
    {
        var shaft = Loft.Through("shaft", [
            new LoftRing(new Vector3(0, -0.1f, -0.08f), 0.4f, 0.3f), new LoftRing(new Vector3(0, 0.9f, -0.1f), 0.4f, 0.29f),
            new LoftRing(new Vector3(0, 1.3f, -0.1f), 0.44f, 0.32f)], 14);
        return Done("boot",
            BoxAt(new Vector3(0, -0.1f, 0.08f), new Vector3(0.72f, 0.66f, 0.98f), 0.22f, Color.White),
            BoxAt(new Vector3(0, -0.42f, 0.08f), new Vector3(0.78f, 0.14f, 1.04f), 0.05f, new Color(0.45f, 0.4f, 0.38f)),
            At(shaft, Color.White),
            new MeshPart(Lathed("turnover", [new(0, 1.42f), new(0.5f, 1.42f), new(0.5f, 1.42f), new(0.5f, 1.22f), new(0.5f, 1.22f), new(0, 1.22f)], 16),
                Matrix4x4.CreateScale(0.95f, 1, 0.7f) * Matrix4x4.CreateTranslation(0, 0, -0.1f), new Color(0.8f, 0.8f, 0.8f)));
    }

    // A garment over the torso at the body's own size: a cloth tunic with a short skirt, or
    // a plate cuirass with a keel down the breast and riveted edges.
    static Mesh Shell(string name, bool plated)
    {
        LoftRing R(float y, float side, float depth, float z = 0) => new(new Vector3(0, y, z), side, depth);
        LoftRing[] rings = plated
            ? [R(-0.1f, 0.25f, 0.17f), R(0.0f, 0.252f, 0.168f), R(0.17f, 0.228f, 0.155f), R(0.36f, 0.258f, 0.175f, 0.012f),
               R(0.52f, 0.292f, 0.19f, 0.018f), R(0.64f, 0.268f, 0.162f), R(0.7f, 0.135f, 0.102f), R(0.725f, 0.088f, 0.078f)]
            : [R(-0.24f, 0.27f, 0.2f), R(-0.1f, 0.24f, 0.165f), R(0.02f, 0.243f, 0.158f), R(0.17f, 0.218f, 0.143f), R(0.36f, 0.25f, 0.163f, 0.01f),
               R(0.52f, 0.283f, 0.178f, 0.015f), R(0.635f, 0.262f, 0.152f), R(0.7f, 0.132f, 0.1f), R(0.722f, 0.08f, 0.07f)];
        var parts = new List<MeshPart> { At(Loft.Through(name, rings, 20), Color.White) };
        if (plated)
        {
            parts.Add(BoxAt(new Vector3(0, 0.38f, 0.19f), new Vector3(0.035f, 0.34f, 0.03f), 0.012f, new Color(0.9f, 0.9f, 0.9f)));
            parts.Add(At(Loft.Through("fauld", [R(-0.16f, 0.27f, 0.19f), R(-0.04f, 0.265f, 0.185f)], 20), new Color(0.75f, 0.75f, 0.75f)));
        }
        else parts.Add(At(Loft.Through("sash", [R(0.1f, 0.226f, 0.148f), R(0.17f, 0.222f, 0.146f)], 20), new Color(0.6f, 0.5f, 0.4f)));
        var p = PartPlacement.Body;
        return Finish(name, parts, p.Position, p.Scale, 0.4f);
    }

    // A double-edged blade along +Z, running to a point.
    static Mesh Blade() => Done("blade", At(Diamond("blade", [
        new LoftRing(new Vector3(0, 0, -0.5f), 0.5f, 0.18f), new LoftRing(new Vector3(0, 0, 0.25f), 0.45f, 0.16f), new LoftRing(new Vector3(0, 0, 0.5f), 0, 0)]), Color.White));

    // A horn rising from its root and curling forward to a point.
    static Mesh Horn()
    {
        var rings = new LoftRing[7];
        for (int i = 0; i < rings.Length; i++)
        {
            float t = i / (rings.Length - 1f);
            rings[i] = LoftRing.Round(new Vector3(0, -0.5f + t, 0.35f * t * t - 0.1f), 0.4f * (1 - t));
        }
        return Done("horn", At(Loft.Through("horn", rings, 12), Color.White));
    }
}
