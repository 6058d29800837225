namespace Orvanta.Engine.UI;

/// <summary>A point of the parent rectangle an element hangs from (top-left origin, y down).</summary>
public enum UiAnchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
