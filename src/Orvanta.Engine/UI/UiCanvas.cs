using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>
/// The root of a screen UI tree. It covers the whole window and scales the reference layout
/// (1280x720 by default) to the window; canvases with a higher sort order draw on top. A canvas
/// nested under another one starts a tree of its own.
/// </summary>
public sealed class UiCanvas : Component
{
    float referenceWidth = 1280, referenceHeight = 720, match = 0.5f;
    int sortOrder;

    public float ReferenceWidth { get => referenceWidth; set { referenceWidth = value; Changed(); } }
    public float ReferenceHeight { get => referenceHeight; set { referenceHeight = value; Changed(); } }

    /// <summary>0 scales with the window's width, 1 with its height, between blends the two.</summary>
    public float MatchWidthOrHeight { get => match; set { match = value; Changed(); } }

    public int SortOrder
    {
        get => sortOrder;
        set { if (sortOrder == value) return; sortOrder = value; GameObject?.World.Engine.Ui.CanvasOrderChanged(); }
    }

    /// <summary>Window pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            if (GameObject is null) return 1f;
            var screen = Engine.Screen;
            return UiLayout.ScaleFor(screen.Width, screen.Height, referenceWidth, referenceHeight, match);
        }
    }

    public UiRectangle ScreenRect => GameObject is null ? default : UiLayout.ScreenOf(Engine);

    protected internal override void OnEnabled() => Engine.Ui.AddCanvas(this);
    protected internal override void OnDisabled() => Engine.Ui.RemoveCanvas(this);

    void Changed() => GameObject?.World.Engine.Ui.InvalidateLayout();
}
