using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>
/// The screen rectangle of a UI object, placed in its parent's rectangle: anchors (0..1 of the
/// parent, top-left origin, y down), a pivot (0..1 of itself), an offset of the pivot from the
/// anchors and a size added to the anchors' span, both in reference units. An object of a UI tree
/// without one covers its parent's rectangle.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    UiRectangle computed;
    int computedVersion = -1;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Invalidate(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Invalidate(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Invalidate(); } }

    /// <summary>Offset of the pivot from its place between the anchors, in reference units (y down).</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Invalidate(); } }

    /// <summary>Size added to the span between the anchors, in reference units (the size itself when the anchors meet).</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Invalidate(); } }

    /// <summary>The rectangle in window pixels, recomputed at most once per layout change.</summary>
    public UiRectangle ScreenRect
    {
        get
        {
            if (GameObject is null) return default;
            int version = Engine.Ui.LayoutVersion;
            if (computedVersion != version)
            {
                computed = Compute();
                computedVersion = version;
            }
            return computed;
        }
    }

    /// <summary>Sets every placement value at once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.anchoredPosition = anchoredPosition;
        this.sizeDelta = sizeDelta;
        Invalidate();
    }

    public void Set(UiPlace place) => place.ApplyTo(this);

    UiRectangle Compute()
    {
        var parent = Transform.Parent is { } p ? UiLayout.RectOf(p.GameObject) : UiLayout.ScreenOf(Engine);
        float scale = UiLayout.ScaleOf(GameObject);
        float minX = parent.X + anchorMin.X * parent.Width, maxX = parent.X + anchorMax.X * parent.Width;
        float minY = parent.Y + anchorMin.Y * parent.Height, maxY = parent.Y + anchorMax.Y * parent.Height;
        float width = Math.Max(0, maxX - minX + sizeDelta.X * scale);
        float height = Math.Max(0, maxY - minY + sizeDelta.Y * scale);
        float pivotX = minX + (maxX - minX) * pivot.X + anchoredPosition.X * scale;
        float pivotY = minY + (maxY - minY) * pivot.Y + anchoredPosition.Y * scale;
        return new UiRectangle(pivotX - width * pivot.X, pivotY - height * pivot.Y, width, height);
    }

    void Invalidate() => GameObject?.World.Engine.Ui.InvalidateLayout();
}
