using System.Numerics;

namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// Where scatter may not go: discs round spots, portals and enemies, lanes along paths, and
/// rectangles kept clear (or, with <see cref="Within"/>, the only ground allowed).
/// </summary>
public sealed class ScatterMask
{
    readonly List<(Vector2 At, float Radius)> discs = [];
    readonly List<(Vector2 From, Vector2 To, float HalfWidth)> lanes = [];
    readonly List<(Vector2 Min, Vector2 Max)> boxes = [];
    (Vector2 Min, Vector2 Max)? within;

    /// <summary>A mask clearing the layout's start, spots, portals and enemies by <paramref name="radius"/>.</summary>
    public static ScatterMask ForLayout(SceneLayout layout, float radius = 3.5f)
    {
        var mask = new ScatterMask().Around(layout.HeroStart, radius);
        foreach (var spot in layout.Spots) mask.Around(spot.Position, radius);
        foreach (var portal in layout.Portals) mask.Around(portal.Position, radius + 1.5f);
        foreach (var enemy in layout.Enemies) mask.Around(new Vector3(enemy.X, 0, enemy.Z), radius);
        return mask;
    }

    public ScatterMask Around(Vector3 at, float radius)
    {
        discs.Add((new Vector2(at.X, at.Z), radius));
        return this;
    }

    public ScatterMask Lane(Vector3 from, Vector3 to, float halfWidth)
    {
        lanes.Add((new Vector2(from.X, from.Z), new Vector2(to.X, to.Z), halfWidth));
        return this;
    }

    /// <summary>Keeps a rectangle (x and z of the corners) clear.</summary>
    public ScatterMask Clear(Vector3 min, Vector3 max)
    {
        boxes.Add((new Vector2(MathF.Min(min.X, max.X), MathF.Min(min.Z, max.Z)), new Vector2(MathF.Max(min.X, max.X), MathF.Max(min.Z, max.Z))));
        return this;
    }

    /// <summary>A copy that only lets points inside the rectangle through.</summary>
    public ScatterMask Within(Vector3 min, Vector3 max)
    {
        var copy = new ScatterMask { within = (new Vector2(min.X, min.Z), new Vector2(max.X, max.Z)) };
        copy.discs.AddRange(discs);
        copy.lanes.AddRange(lanes);
        copy.boxes.AddRange(boxes);
        return copy;
    }

    public bool Blocks(Vector2 p)
    {
        if (within is { } w && (p.X < w.Min.X || p.X > w.Max.X || p.Y < w.Min.Y || p.Y > w.Max.Y)) return true;
        foreach (var (at, radius) in discs) if (Vector2.DistanceSquared(p, at) < radius * radius) return true;
        foreach (var (min, max) in boxes) if (p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y) return true;
        foreach (var (from, to, halfWidth) in lanes) if (DistanceToSegment(p, from, to) < halfWidth) return true;
        return false;
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-8f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
