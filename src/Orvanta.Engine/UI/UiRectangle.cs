using System.Numerics;

namespace Orvanta.Engine.UI;

/// <summary>An axis-aligned rectangle in window pixels, origin top-left, y down.</summary>
public readonly record struct UiRectangle(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static UiRectangle FromEdges(float left, float top, float right, float bottom) =>
        new(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));

    /// <summary>Left and top edges inside, right and bottom outside, so touching rectangles never share a point.</summary>
    public bool Contains(Vector2 point) => Contains(point.X, point.Y);

    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

    /// <summary>The overlap of two rectangles (empty, with no size, when they do not meet).</summary>
    public UiRectangle Intersect(UiRectangle other) =>
        FromEdges(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    public override string ToString() => FormattableString.Invariant($"({X}, {Y}, {Width}x{Height})");
}
