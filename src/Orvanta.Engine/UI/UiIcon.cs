using System.Numerics;
using System.Runtime.CompilerServices;

namespace Orvanta.Engine.UI;

/// <summary>
/// A small picture made in code from strokes and filled shapes, in a unit box (x to the right,
/// y down, both 0..1). The window backend draws it from <see cref="Coverage"/>, so headless code
/// can check what it would show. Build it once; it does not change after it is drawn.
/// </summary>
public sealed class UiIcon
{
    readonly List<Shape> shapes = new();

    /// <summary>A straight stroke of <paramref name="width"/> with round ends.</summary>
    public UiIcon Line(Vector2 from, Vector2 to, float width)
    {
        shapes.Add(new Shape(ShapeKind.Stroke, [from, to], width / 2));
        return this;
    }

    /// <summary>Connected strokes through the points.</summary>
    public UiIcon Polyline(float width, params Vector2[] points)
    {
        for (int i = 1; i < points.Length; i++) Line(points[i - 1], points[i], width);
        return this;
    }

    /// <summary>
    /// A stroke along a circle from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 to the right, growing clockwise on screen),
    /// in straight pieces of <paramref name="stepDegrees"/> at most (finer for a wide arc drawn large).
    /// </summary>
    public UiIcon Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, float width, float stepDegrees = 10)
    {
        int steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / MathF.Max(stepDegrees, 0.1f)));
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * (MathF.PI / 180);
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return Polyline(width, points);
    }

    /// <summary>A filled polygon (its points in order, either way round).</summary>
    public UiIcon Polygon(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        shapes.Add(new Shape(ShapeKind.Polygon, points, 0));
        return this;
    }

    public UiIcon Disc(Vector2 centre, float radius)
    {
        shapes.Add(new Shape(ShapeKind.Disc, [centre], radius));
        return this;
    }

    /// <summary>
    /// How much of the picture covers the point, 0..1, with edges softened over
    /// <paramref name="pixel"/> (the size of one drawn pixel in unit coordinates).
    /// </summary>
    public float Coverage(Vector2 point, float pixel) => Math.Clamp(0.5f - Distance(point) / MathF.Max(pixel, 1e-6f), 0f, 1f);

    /// <summary>
    /// How far the point is from the picture's edge: negative inside, positive outside. It never
    /// changes faster than the point moves, so a far value holds for the whole neighbourhood.
    /// </summary>
    // Pictures call this for many thousand pixels as they load, before the runtime would optimise it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 point)
    {
        float nearest = float.MaxValue;
        foreach (var s in shapes) nearest = MathF.Min(nearest, s.SignedDistance(point));
        return nearest;
    }

    /// <summary>The box holding every shape (empty, min above max, when there are none).</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in shapes)
            foreach (var p in s.Points)
            {
                min = Vector2.Min(min, p - new Vector2(s.Radius));
                max = Vector2.Max(max, p + new Vector2(s.Radius));
            }
        return (min, max);
    }

    enum ShapeKind { Stroke, Polygon, Disc }

    // Negative inside, positive outside, in unit coordinates.
    readonly record struct Shape(ShapeKind Kind, Vector2[] Points, float Radius)
    {
        public float SignedDistance(Vector2 p) => Kind switch
        {
            ShapeKind.Stroke => SegmentDistance(p, Points[0], Points[1]) - Radius,
            ShapeKind.Disc => Vector2.Distance(p, Points[0]) - Radius,
            _ => PolygonDistance(p),
        };

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        float PolygonDistance(Vector2 p)
        {
            float edge = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
            {
                var a = Points[j];
                var b = Points[i];
                edge = MathF.Min(edge, SegmentDistance(p, a, b));
                if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X) inside = !inside;
            }
            return inside ? -edge : edge;
        }

        static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            float length = ab.LengthSquared();
            float t = length < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
            return Vector2.Distance(p, a + ab * t);
        }
    }
}
