using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus.WebPages;

/// <summary>The in-game web view's pieces on a hub's canvas: the loading line, the loaded marker and the questionnaire lookup.</summary>
public static class WebPagesSetup
{
    /// <param name="menuHub">The menu scene's hub, which opens the default page after a finishing quest.</param>
    public static WebEngine Build(UiCanvas canvas, bool menuHub)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var holder = canvas.AddRect("webEngine", UiPlace.Fill);
        holder.GameObject.AddComponent<QuestionnairePages>();
        var web = holder.GameObject.AddComponent(new WebEngine { followQuestionnaireProgress = menuHub });
        var loading = holder.AddWindow("loadingWeb", UiPlace.At(UiAnchor.BottomLeft, 10, -10, 256, 72));
        loading.RaycastTarget = false;
        loading.AddText("Text", "Memuat halaman...", UiPlace.Fill, 20, UiTextAlignment.Center, UiPalette.DimText);
        loading.GameObject.SetActive(false);
        var loaded = holder.AddRect("successWeb", UiPlace.At(UiAnchor.TopLeft, 0, 0, 0, 0));
        loaded.GameObject.SetActive(false);
        web.loadingWeb = loading.GameObject;
        web.successWeb = loaded.GameObject;
        return web;
    }
}
