using System.Collections.Concurrent;
using System.Numerics;
using Orvanta.Engine.Animation.Models.Meshes;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering.Meshes.Kit;
using static Orvanta.Engine.Rendering.Meshes.Scenery.Pieces;

namespace Orvanta.Engine.Rendering.Meshes.Scenery;

/// <summary>What a townsperson wears over the hero's body: hat or hood, beard, sleeves, a robe or breeches.</summary>
public enum PersonHat { None, Hood, Cap, Pointed }

/// <summary>The colours and clothing of a <see cref="PersonMesh"/>.</summary>
public sealed record PersonLook(Color Tunic, Color Legs)
{
    public Color Skin { get; init; } = new(0.9f, 0.75f, 0.6f);
    /// <summary>A long robe over the legs, or none for breeches and boots.</summary>
    public Color? Robe { get; init; }
    public Color Trim { get; init; } = new(0.85f, 0.7f, 0.3f);
    public PersonHat Hat { get; init; }
    public Color HatColor { get; init; } = new(0.3f, 0.25f, 0.2f);
    public Color? Beard { get; init; }
}

/// <summary>
/// A person standing at ease, made of the hero model's own parts (body, head, arms, legs) posed
/// once and merged with their clothing into one mesh: feet at the origin, facing +Z, about 1.9 high.
/// For people who stand and talk, so they cost one draw and no per-frame posing.
/// </summary>
public static class PersonMesh
{
    const float Hips = 0.9f;

    static readonly ConcurrentDictionary<(string, PersonLook), Mesh> made = new();

    /// <summary>The person in <paramref name="look"/>, made once per name and look and shared.</summary>
    public static Mesh Build(string name, PersonLook look) => made.GetOrAdd((name, look), k => Make(k.Item1, k.Item2));

    static Mesh Make(string name, PersonLook look)
    {
        var chest = Matrix4x4.CreateTranslation(0, Hips + 0.05f, 0);
        var neck = Matrix4x4.CreateRotationX(0.06f) * Matrix4x4.CreateTranslation(0, 0.72f, 0) * chest;
        var parts = new List<MeshPart>
        {
            Placed(CharacterMeshes.Body, PartPlacement.Body, chest, look.Tunic),
            Placed(CharacterMeshes.Head, PartPlacement.Head, neck, look.Skin),
        };
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Arms hang a little out and forward, hands together in front: at ease, not at attention.
            var shoulder = Matrix4x4.CreateFromQuaternion(Rotations.Euler(-14, 0, side * 9)) * Matrix4x4.CreateTranslation(side * 0.33f, 0.62f, 0) * chest;
            parts.Add(Placed(CharacterMeshes.Arm, PartPlacement.Arm, shoulder, look.Robe ?? look.Tunic));
            var hand = Ball(new Vector3(0, -0.6f, 0.01f), new Vector3(0.052f, 0.068f, 0.058f), look.Skin);
            parts.Add(hand with { Transform = hand.Transform * shoulder });
            parts.Add(Placed(CharacterMeshes.Leg, PartPlacement.Leg, Matrix4x4.CreateTranslation(side * 0.13f, Hips, 0), look.Legs));
        }
        if (look.Robe is { } robe)
        {
            parts.Add(new MeshPart(Lathe.Revolve("robe", [new(0.225f, 1.12f), new(0.225f, 1.12f), new(0.27f, 0.85f), new(0.36f, 0.35f), new(0.42f, 0.06f), new(0.42f, 0.06f), new(0, 0.06f)], 14), Matrix4x4.Identity, robe));
            parts.Add(Drum(new Vector3(0, 0.06f, 0), 0.43f, 0.07f, look.Trim, 14));
        }
        parts.Add(Drum(new Vector3(0, 1.02f, 0), 0.235f, 0.08f, look.Trim, 14));
        if (look.Beard is { } beard) parts.Add(Ball(Vector3.Transform(new Vector3(0, 0.1f, 0.1f), neck), new Vector3(0.1f, 0.12f, 0.07f), beard));
        AddHat(parts, look, neck);
        return MeshMerge.Combine(name, parts);
    }

    static void AddHat(List<MeshPart> parts, PersonLook look, Matrix4x4 neck)
    {
        var crown = Vector3.Transform(new Vector3(0, 0.26f, -0.01f), neck);
        switch (look.Hat)
        {
            case PersonHat.Hood:
                parts.Add(Ball(crown + new Vector3(0, -0.04f, -0.05f), new Vector3(0.19f, 0.19f, 0.2f), look.HatColor));
                parts.Add(Ball(Vector3.Transform(new Vector3(0, -0.02f, -0.06f), neck), new Vector3(0.3f, 0.09f, 0.2f), look.HatColor));
                break;
            case PersonHat.Cap:
                parts.Add(Ball(crown, new Vector3(0.18f, 0.09f, 0.18f), look.HatColor));
                parts.Add(Drum(crown - new Vector3(0, 0.02f, 0), 0.2f, 0.03f, look.HatColor, 12));
                break;
            case PersonHat.Pointed:
                parts.Add(Drum(crown - new Vector3(0, 0.04f, 0), 0.26f, 0.03f, look.HatColor, 12));
                parts.Add(Cone(crown - new Vector3(0, 0.02f, 0), 0.16f, 0.42f, look.HatColor, 10, -0.15f));
                break;
        }
    }

    static MeshPart Placed(Mesh mesh, PartPlacement placement, Matrix4x4 joint, Color tint) =>
        new(mesh, Matrix4x4.CreateScale(placement.Scale) * Matrix4x4.CreateTranslation(placement.Position) * joint, tint);
}
