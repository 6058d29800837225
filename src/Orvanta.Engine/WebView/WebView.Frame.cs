using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Web;

// The page panel, its toolbar and its scroll view, and where they sit.
public sealed partial class WebView
{
    const float ToolbarHeight = 48;
    const float ToolbarFont = 20;
    const float TitleLeft = 222, TitleRight = 112;

    static readonly Color PageColor = new(0.09f, 0.1f, 0.13f, 0.97f);
    static readonly Color ToolbarColor = new(0.14f, 0.16f, 0.21f, 1f);

    UiPanel page = null!;
    UiRect pageRect = null!;
    UiPanel toolbar = null!;
    UiScrollView body = null!;
    UiText titleText = null!;
    UiButton backButton = null!, reloadButton = null!, closeButton = null!;
    WebViewInsets insets;
    bool toolbarShown = true;
    bool built;

    /// <summary>The canvas the view is drawn on (its scale turns window pixels into the units of <see cref="Insets"/>).</summary>
    public UiCanvas Canvas { get { EnsureBuilt(); return GameObject.GetComponentInParent<UiCanvas>()!; } }

    /// <summary>The sliding page: toolbar and text. Inactive while the view is hidden.</summary>
    public UiPanel PagePanel { get { EnsureBuilt(); return page; } }
    public UiScrollView Body { get { EnsureBuilt(); return body; } }
    public UiText TitleText { get { EnsureBuilt(); return titleText; } }
    public UiButton BackButton { get { EnsureBuilt(); return backButton; } }
    public UiButton ReloadButton { get { EnsureBuilt(); return reloadButton; } }
    public UiButton CloseButton { get { EnsureBuilt(); return closeButton; } }

    /// <summary>The margins the page leaves free, in reference units; negative or non-finite ones are refused.</summary>
    public WebViewInsets Insets
    {
        get => insets;
        set
        {
            value.Check();
            EnsureBuilt();
            insets = value;
            PlacePage();
            laidOutWidth = -1;
            ArrangeIfResized();
        }
    }

    public void SetInsets(float left, float top, float right, float bottom) => Insets = new WebViewInsets(left, top, right, bottom);

    /// <summary>Whether the toolbar (title, back, reload, close) is shown; without it the text fills the page.</summary>
    public bool ToolbarShown
    {
        get => toolbarShown;
        set
        {
            EnsureBuilt();
            toolbarShown = value;
            toolbar.GameObject.SetActive(value);
            body.GetComponent<UiRect>()!.Set(UiPlace.FillWithMargins(0, value ? ToolbarHeight : 0, 0, 0));
        }
    }

    void EnsureBuilt()
    {
        if (built) return;
        if (GameObject is null) throw new InvalidOperationException("A web view works once it is added to an object.");
        built = true;
        if (GameObject.GetComponentInParent<UiCanvas>() is null) GameObject.AddComponent<UiCanvas>().SortOrder = DefaultSortOrder;

        page = this.AddPanel("Page", UiPlace.Fill, PageColor);
        pageRect = page.GetComponent<UiRect>()!;
        toolbar = page.AddPanel("Toolbar", UiPlace.Row(0, ToolbarHeight), ToolbarColor);
        backButton = toolbar.AddButton("Back", "Back", UiPlace.At(UiAnchor.Left, 8, 0, 96, 36), () => Back(), ToolbarFont);
        reloadButton = toolbar.AddButton("Reload", "Reload", UiPlace.At(UiAnchor.Left, 112, 0, 100, 36), Reload, ToolbarFont);
        closeButton = toolbar.AddButton("Close", "Close", UiPlace.At(UiAnchor.Right, -8, 0, 96, 36), RequestClose, ToolbarFont);
        titleText = toolbar.AddText("Title", "", UiPlace.FillWithMargins(TitleLeft, 0, TitleRight, 0), ToolbarFont, UiTextAlignment.Left);
        titleText.WordWrap = false;
        body = page.AddScrollView("Body", UiPlace.FillWithMargins(0, ToolbarHeight, 0, 0), contentHeight: 0);
        body.BackgroundColor = Color.Clear;
        PlacePage();
        RefreshToolbar();
        page.Hide();
    }

    /// <summary>Puts the page between the insets, moved by the transition's offset.</summary>
    void PlacePage()
    {
        var place = UiPlace.FillWithMargins(insets.Left, insets.Top, insets.Right, insets.Bottom);
        pageRect.Set(place with { Position = place.Position + offset });
    }

    void RefreshToolbar()
    {
        if (!built) return;
        backButton.Interactable = CanGoBack;
        reloadButton.Interactable = url.Length > 0;
        string text = pending is not null ? $"Loading {WebAddress.ForDisplay(url)}…"
            : title.Length > 0 ? title
            : url.Length > 0 ? WebAddress.ForDisplay(url)
            : "";
        float width = PageWidth() - TitleLeft - TitleRight;
        titleText.Text = TextHeights.Ellipsize(text, TextHeights.LettersPerLine(width, ToolbarFont));
    }

    /// <summary>The page's width in reference units, from the rectangle it is placed in.</summary>
    float PageWidth()
    {
        float scale = UiLayout.ScaleOf(GameObject);
        return Math.Max(0, UiLayout.RectOf(GameObject).Width / scale - insets.Left - insets.Right);
    }

    Vector2 ParentSizeInUnits()
    {
        float scale = UiLayout.ScaleOf(GameObject);
        var parent = UiLayout.RectOf(GameObject);
        return new Vector2(parent.Width, parent.Height) / scale;
    }
}
