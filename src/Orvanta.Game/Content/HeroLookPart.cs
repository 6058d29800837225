using System.Numerics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Content;

/// <summary>One primitive of an equipment look, hanging from a part or joint of the model.</summary>
public class HeroLookPart
{
    public required string attachTo;
    /// <summary>A primitive (box, sphere, capsule, cylinder, plane) or a gear mesh (helm, cuirass, boot...).</summary>
    public required string mesh;
    public Color color = new(0.6f, 0.6f, 0.6f);
    public Vector3 position;
    public Vector3 scale = Vector3.One;

    internal void Check(ContentChecker c, string e)
    {
        if (!HeroLookParts.IsKnown(attachTo)) c.Fail(e, nameof(attachTo), $"is '{attachTo}', which is no part of the model ({HeroLookParts.List})");
        if (Array.IndexOf(HeroLookParts.Meshes, mesh) < 0) c.Fail(e, nameof(mesh), $"is '{mesh}'; use one of {string.Join(", ", HeroLookParts.Meshes)}");
        HeroLook.CheckColor(c, e, nameof(color), color);
        if (!(scale.X > 0 && scale.Y > 0 && scale.Z > 0 && float.IsFinite(scale.X + scale.Y + scale.Z))) c.Fail(e, nameof(scale), $"is {scale}; every axis must be above 0");
        if (!float.IsFinite(position.X + position.Y + position.Z)) c.Fail(e, nameof(position), "must be finite");
    }
}
