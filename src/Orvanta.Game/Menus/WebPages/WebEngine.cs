using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;
using Orvanta.Game.Menus.Save;

namespace Orvanta.Game.Menus.WebPages;

/// <summary>
/// Shows web pages inside the game: the default page (an introduction on first play) and the
/// questionnaire pages. The page fills the screen but a strip on the left, where a "Back to Game"
/// button closes it once the load has finished, failed loads too, so the player can always return.
/// </summary>
public sealed class WebEngine : Component
{
    public const string ViewObjectName = "WebView", BackCaption = "Back to Game";
    public const string DefaultPagePath = "/pages/intro.html";

    /// <summary>Shown while a page loads.</summary>
    public GameObject? loadingWeb;
    /// <summary>Shown once a load has finished; the back button is drawn only while it is.</summary>
    public GameObject? successWeb;
    /// <summary>The default page; empty means the data service's introduction page.</summary>
    public string urlWeb = "";
    public bool openOnStart;
    /// <summary>With <see cref="openOnStart"/>: only while the saved play count is 0.</summary>
    public bool showFirstPlay;
    public WebView? webView;
    /// <summary>On the menu hub: after a finishing quest (progress 1) the default page opens, and once loaded the progress becomes 2.</summary>
    public bool followQuestionnaireProgress;

    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        if (urlWeb.Length == 0) urlWeb = Web.ServiceAddresses.Endpoint(Web.ServiceAddresses.Data(Engine.Settings), DefaultPagePath);
    }

    protected override void OnFirstFrame()
    {
        if (followQuestionnaireProgress && Engine.Settings.GetInt(QuestionnairePages.ProgressKey, 0) == 1)
            OpenWeb((_, success, _) => { if (success) Engine.Settings.SetInt(QuestionnairePages.ProgressKey, 2); });
        if (!openOnStart) return;
        if (showFirstPlay && File.Exists(DataIO.For(World).FilePath) && DataIO.For(World).LoadData() is { _numOfPlay: > 0 }) return;
        OpenWeb();
    }

    public void OpenWeb() => OpenWeb(urlWeb, null);

    public void OpenWeb(string address) => OpenWeb(address, null);

    public void OpenWeb(Action<WebView, bool, string> loaded) => OpenWeb(urlWeb, loaded);

    public void OpenWeb(string address, Action<WebView, bool, string>? loaded)
    {
        var view = View();
        view.OnLoadComplete -= LoadComplete;
        view.OnLoadComplete += LoadComplete;
        if (loaded is not null) OneShot(view, loaded);
        view.OnCloseRequested -= CloseRequested;
        view.OnCloseRequested += CloseRequested;
        float left = (int)(Engine.Screen.Width * 20 / 100f + 10);
        view.SetInsets(left / Math.Max(view.Canvas.ScaleFactor, 1e-3f), 0, 0, 0);
        view.ToolbarShown = true;
        loadingWeb?.SetActive(true);
        successWeb?.SetActive(false);
        view.Load(address);
    }

    public void HideWeb()
    {
        webView?.Hide(WebViewEdge.Bottom, WebView.DefaultHideSeconds);
        successWeb?.SetActive(false);
    }

    /// <summary>The back button is drawn now.</summary>
    public bool BackShown => successWeb is { ActiveSelf: true };

    /// <summary>The back button's place in window pixels: x 10, a fifth of the width, a tenth of the height, 10 above the bottom.</summary>
    public UiRectangle BackRect()
    {
        float width = Engine.Screen.Width * 20 / 100f, height = Engine.Screen.Height * 10 / 100f;
        return new UiRectangle(10, Engine.Screen.Height - 10 - height, width, height);
    }

    protected override void OnGui(ImmediateGui gui)
    {
        if (BackShown && gui.Button(BackRect(), BackCaption)) HideWeb();
    }

    WebView View()
    {
        if (webView is { GameObject.IsAlive: true }) return webView;
        var holder = World.Find(ViewObjectName);
        webView = holder?.GetComponent<WebView>() ?? (holder is null ? WebView.Create(World, name: ViewObjectName) : holder.AddComponent<WebView>());
        return webView;
    }

    void LoadComplete(bool success, string error)
    {
        if (success) webView?.Show(WebViewEdge.Bottom, WebView.DefaultShowSeconds);
        else Engine.Log.Warning("Something wrong in webview loading: " + error);
        loadingWeb?.SetActive(false);
        successWeb?.SetActive(true);
    }

    // The view refuses its own close: it only slides away, so the next page reuses it.
    void CloseRequested()
    {
        webView?.Hide(WebViewEdge.Bottom, WebView.DefaultHideSeconds);
        successWeb?.SetActive(false);
    }

    static void OneShot(WebView view, Action<WebView, bool, string> loaded)
    {
        Action<bool, string>? once = null;
        once = (success, error) =>
        {
            view.OnLoadComplete -= once;
            loaded(view, success, error);
        };
        view.OnLoadComplete += once;
    }
}
