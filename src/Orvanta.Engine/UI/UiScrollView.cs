using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A viewport onto a taller (or wider) content child, which it moves by owning the content's
/// anchored position. Children are clipped to the viewport. The wheel scrolls it anywhere over
/// it, and a drag scrolls it, also a drag that began on a button inside (that button is then
/// not clicked).
/// </summary>
public sealed class UiScrollView : UiElement
{
    UiRect? content;
    Vector2 position;
    bool horizontal, vertical = true;
    Color background = UiPalette.Sunken;
    Vector2 dragStart, offsetAtDragStart;

    public UiScrollView() : base(raycastTarget: true) { }

    /// <summary>The moved child; its size decides how far the view scrolls.</summary>
    public UiRect? Content { get => content; set => SetField(ref content, value); }

    public bool Horizontal { get => horizontal; set => SetField(ref horizontal, value); }
    public bool Vertical { get => vertical; set => SetField(ref vertical, value); }

    /// <summary>Reference units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 40;

    public Color BackgroundColor { get => background; set => SetField(ref background, value); }

    /// <summary>0..1 on each axis: 0 shows the content's top (left) edge, 1 its bottom (right) edge.</summary>
    public Vector2 ScrollPosition
    {
        get => position;
        set
        {
            var clamped = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            if (float.IsNaN(clamped.X) || float.IsNaN(clamped.Y) || !SetField(ref position, clamped)) return;
            if (GameObject is not null) Arrange();
        }
    }

    /// <summary>How many window pixels the content is larger than the viewport (0 where it fits).</summary>
    public Vector2 Overflow
    {
        get
        {
            if (content is null || !content.GameObject.IsAlive) return Vector2.Zero;
            var view = ScreenRect;
            var inner = content.ScreenRect;
            return Vector2.Max(Vector2.Zero, new Vector2(inner.Width - view.Width, inner.Height - view.Height));
        }
    }

    protected internal override bool HandlesPointer => true;
    protected internal override bool KeepsDrag => true;

    protected internal override void PointerDown(in PointerState pointer) => BeginDrag(pointer.Position);

    protected internal override void PointerDrag(in PointerState pointer)
    {
        var overflow = Overflow;
        var offset = offsetAtDragStart - (pointer.Position - dragStart);
        ScrollPosition = new Vector2(
            horizontal && overflow.X > 0 ? offset.X / overflow.X : position.X,
            vertical && overflow.Y > 0 ? offset.Y / overflow.Y : position.Y);
    }

    protected internal override bool Scroll(float wheel)
    {
        if (!vertical && !horizontal) return false;
        var overflow = Overflow;
        float step = wheel * WheelStep * Scale;
        // The wheel scrolls vertically when it can, else sideways.
        if (vertical) { if (overflow.Y > 0) ScrollPosition = position with { Y = (position.Y * overflow.Y - step) / overflow.Y }; }
        else if (overflow.X > 0) ScrollPosition = position with { X = (position.X * overflow.X - step) / overflow.X };
        return true;
    }

    /// <summary>Starts a drag that began elsewhere (on a child that handed it over).</summary>
    internal void BeginDrag(Vector2 from)
    {
        dragStart = from;
        offsetAtDragStart = position * Overflow;
    }

    /// <summary>Moves the content to the scroll position; run before the content is laid out.</summary>
    internal void Arrange()
    {
        if (content is null || !content.GameObject.IsAlive) return;
        float scale = Scale;
        var shift = -(position * Overflow) / scale;
        if (content.AnchoredPosition != shift) content.AnchoredPosition = shift;
    }
}
