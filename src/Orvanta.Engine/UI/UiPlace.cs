using System.Numerics;

namespace Orvanta.Engine.UI;

/// <summary>
/// Where an element sits in its parent, in reference units (1280x720 scaled to the window):
/// the values a <see cref="UiRect"/> takes, with factories for the usual layouts.
/// </summary>
public readonly record struct UiPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 Size)
{
    static readonly Vector2 Half = new(0.5f);

    /// <summary>Covers the whole parent.</summary>
    public static UiPlace Fill => new(Vector2.Zero, Vector2.One, Half, Vector2.Zero, Vector2.Zero);

    /// <summary>Covers the parent less a margin on each side.</summary>
    public static UiPlace FillWithMargins(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, Half, new((left - right) * 0.5f, (top - bottom) * 0.5f), new(-(left + right), -(top + bottom)));

    /// <summary>
    /// A fixed size hung from a point of the parent; the same point of the element is placed there,
    /// moved by (x, y). From the bottom-right corner, negative x and y move it inward.
    /// </summary>
    public static UiPlace At(UiAnchor anchor, float x, float y, float width, float height)
    {
        var point = PointOf(anchor);
        return new(point, point, point, new(x, y), new(width, height));
    }

    /// <summary>A fixed size centred in the parent, moved by (x, y).</summary>
    public static UiPlace Centered(float width, float height, float x = 0, float y = 0) => At(UiAnchor.Center, x, y, width, height);

    /// <summary>A full-width row <paramref name="top"/> units below the parent's top edge (list items, form lines).</summary>
    public static UiPlace Row(float top, float height, float left = 0, float right = 0) =>
        new(Vector2.Zero, new(1, 0), Vector2.Zero, new(left, top), new(-(left + right), height));

    /// <summary>The parent point of an anchor: (0, 0) top-left to (1, 1) bottom-right.</summary>
    public static Vector2 PointOf(UiAnchor anchor) => new((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);

    public void ApplyTo(UiRect rect) => rect.Set(AnchorMin, AnchorMax, Pivot, Position, Size);
}
