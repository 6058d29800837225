using System.Numerics;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Animation.Models.Meshes;

namespace Orvanta.Game.Content.Enemies;

/// <summary>
/// An enemy kind's procedural model: the shared colours, proportions and poses, plus what makes its
/// silhouette its own: built-in parts resized or hidden, and extra primitives (horns, wings, a maul).
/// </summary>
public sealed class EnemyLook : HeroLook
{
    /// <summary>New scale of built-in parts, by part name.</summary>
    public Dictionary<string, Vector3> resize = new();
    /// <summary>Built-in parts left out.</summary>
    public List<string> hide = new();
    public List<EnemyLookPart> parts = new();

    internal new void Check(ContentChecker c)
    {
        base.Check(c);
        foreach (var (name, scale) in resize)
        {
            if (!HeroLookParts.IsKnown(name)) c.Fail("look.resize", name, $"is no part of the model ({HeroLookParts.List})");
            if (!(scale.X > 0 && scale.Y > 0 && scale.Z > 0 && float.IsFinite(scale.X + scale.Y + scale.Z))) c.Fail("look.resize", name, $"is {scale}; every axis must be above 0");
        }
        foreach (var name in hide)
            if (!HeroLookParts.IsKnown(name)) c.Fail("look.hide", name, $"is no part of the model ({HeroLookParts.List})");
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < parts.Count; i++)
        {
            var p = parts[i];
            string e = $"look.parts[{i}]";
            if (p is null) { c.Fail(e, "", "is null"); continue; }
            e = $"{e} \"{p.name}\"";
            c.NotEmpty(e, nameof(p.name), p.name);
            if (HeroLookParts.IsKnown(p.name) || !names.Add(p.name)) c.Fail(e, nameof(p.name), "is taken; every part needs a name of its own");
            p.Check(c, e);
            if (!float.IsFinite(p.rotation.X + p.rotation.Y + p.rotation.Z)) c.Fail(e, nameof(p.rotation), "must be finite");
        }
    }

    /// <summary>Builds the model with this look under <paramref name="host"/>.</summary>
    public ProceduralModel Build(Engine.Core.GameObject host)
    {
        var model = ProceduralModel.Build(host, ToModelLook());
        ApplyPoses(model.Poses);
        foreach (var (name, scale) in resize)
            if (model.FindPart(name) is { } part) part.Transform.LocalScale = scale;
        foreach (var name in hide) model.SetPartVisible(name, false);
        foreach (var p in parts)
        {
            var part = model.AddPart(p.name, p.attachTo, GearMeshes.GearOrPrimitive(p.mesh), p.color, p.position, p.scale);
            part.Transform.LocalRotation = Engine.Core.Rotations.Euler(p.rotation);
        }
        return model;
    }
}

/// <summary>An extra primitive of an enemy model, named so code and data can find it.</summary>
public sealed class EnemyLookPart : HeroLookPart
{
    public required string name;
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;
}
