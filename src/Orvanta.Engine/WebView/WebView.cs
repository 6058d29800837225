using System.Text.Json.Serialization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Web;

/// <summary>
/// An in-window page view: fetches a page with the engine's web requests, shows its title, its
/// text and its links (buttons that load their target) in a scroll view, with a toolbar (back
/// through the loaded addresses, reload, close) and margins left free around it. It slides in from
/// and out to a screen edge. Nothing of a page runs: it is read as text.
/// <code>
/// var view = WebView.Create(world, sortOrder: 100);
/// view.Insets = new WebViewInsets(Left: 266, Top: 0, Right: 0, Bottom: 0);
/// view.OnLoadComplete += (ok, error) => { if (ok) view.Show(WebViewEdge.Bottom); };
/// view.OnCloseRequested += () => view.Hide(WebViewEdge.Bottom);
/// view.Load("https://example.org/intro.html");
/// </code>
/// Added to an object without a canvas above it, it makes its object a canvas drawn on top
/// (sort order <see cref="DefaultSortOrder"/>). It starts hidden; loading does not show it.
/// </summary>
public sealed partial class WebView : Component
{
    /// <summary>Above the game's own screens.</summary>
    public const int DefaultSortOrder = 100;
    public const float DefaultShowSeconds = 0.4f;
    public const float DefaultHideSeconds = 0.5f;
    /// <summary>Addresses the back button can go through; older ones are forgotten.</summary>
    public const int MaxHistory = 50;
    public const string ReplyNotTextError = "the reply is not a text page";

    // The query of an address may carry a token: kept out of scene dumps.
    [JsonIgnore] string url = "";
    [JsonIgnore] readonly List<string> history = new();
    [JsonIgnore] WebOperation? pending;
    WebPage? shown;
    string title = "";

    /// <summary>A view on a new canvas object of its own, hidden until <see cref="Show"/>.</summary>
    public static WebView Create(World world, int sortOrder = DefaultSortOrder, string name = "WebView")
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.CreateCanvas(name, sortOrder).GameObject.AddComponent<WebView>();
    }

    /// <summary>The address shown, or being loaded; empty before the first load.</summary>
    public string Url => url;

    /// <summary>The shown page's title (empty when it has none); the error page's heading after a failure.</summary>
    public string Title => title;

    /// <summary>A load is under way; the previous page stays shown until it completes.</summary>
    public bool IsLoading => pending is not null;

    /// <summary>The request of the load under way, for drivers that await its arrival.</summary>
    internal WebOperation? PendingLoad => pending;

    /// <summary>The page shown, or null before the first load completes.</summary>
    public WebPage? Page => shown;

    public IReadOnlyList<WebParagraph> Paragraphs => shown?.Paragraphs ?? [];
    public IReadOnlyList<WebLink> Links => shown?.Links ?? [];

    /// <summary>The addresses loaded, oldest first; the last is <see cref="Url"/>.</summary>
    public IReadOnlyList<string> History => history;

    public bool CanGoBack => history.Count > 1;

    /// <summary>
    /// A load completed: true and "" with the page shown, or false and why, with an error page
    /// shown. A reply to a load that a later one replaced never reports. Handlers that throw are
    /// logged; the others still run.
    /// </summary>
    public event Action<bool, string>? OnLoadComplete;

    /// <summary>
    /// The player asked to close the view (its close button, or <see cref="RequestClose"/>). The
    /// view stays as it is: the game decides whether to <see cref="Hide"/> it.
    /// </summary>
    public event Action? OnCloseRequested;

    protected internal override void OnCreated() => EnsureBuilt();

    protected internal override void OnFrame()
    {
        if (pending is { IsDone: true } finished)
        {
            pending = null;
            Complete(finished);
        }
        StepTransition();
        if (IsVisible) ArrangeIfResized();
    }

    void Raise(bool success, string error)
    {
        if (OnLoadComplete is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action<bool, string>)handler)(success, error); }
            catch (Exception e) { Log.Error($"A web view load-complete handler failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }

    void RaiseCloseRequested()
    {
        if (OnCloseRequested is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception e) { Log.Error($"A web view close-request handler failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
    }
}
