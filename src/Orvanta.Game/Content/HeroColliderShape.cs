using System.Numerics;

namespace Orvanta.Game.Content;

/// <summary>A trigger volume: a box with "size" or a sphere with "radius", at "center" of its part.</summary>
public sealed class HeroColliderShape
{
    public Vector3 center;
    public Vector3? size;
    public float? radius;

    internal void Check(ContentChecker c, string e)
    {
        if (size is null == radius is null) { c.Fail(e, "size/radius", "needs exactly one of them (a box or a sphere)"); return; }
        if (!float.IsFinite(center.X) || !float.IsFinite(center.Y) || !float.IsFinite(center.Z)) c.Fail(e, nameof(center), "must be finite");
        if (size is { } s && !(s.X > 0 && s.Y > 0 && s.Z > 0 && float.IsFinite(s.X + s.Y + s.Z))) c.Fail(e, nameof(size), $"is {s}; every side must be above 0");
        if (radius is { } r) c.Positive(e, nameof(radius), r);
    }
}
