using Orvanta.Engine.Input;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Menus;

// Escape, transition pages with their background load, and the frame rate.
public sealed partial class MenuManager
{
    public const int HighFrameRate = 60, LowFrameRate = 35;
    const string EscapeButton = "pause";
    // Scenes report 0.9 before they are activated; the slider counts that as full.
    const float LoadedAt = 0.9f, MusicAt = 0.95f;

    /// <summary>The transition's load slider and its two flags.</summary>
    public SceneTransition lobbyLayout = new();
    /// <summary>The login page a play scene's home page goes back to on Escape; none in a scene without one.</summary>
    public MenuPage? loginScene;

    InputButton? escape;
    SceneLoadOperation? load;

    void SetFrameRate()
    {
        var config = World.Instances.Get<GameConfig>();
        Engine.App.TargetFrameRate = config is null || config.allowHighFps ? HighFrameRate : LowFrameRate;
    }

    void UpdateTransition()
    {
        if (currentMenu is { isTrans: true } page)
        {
            if (!lobbyLayout.openLoad) StartTransition(page);
            ShowLoadProgress();
        }
        else if (lobbyLayout.loadSlider is { } slider && slider.GameObject.ActiveSelf) slider.GameObject.SetActive(false);
    }

    // A transition page starts exactly one load.
    void StartTransition(MenuPage page)
    {
        // A scene the build list lacks would leave the player on the loading page for good.
        if (!Engine.Scenes.TryResolve(page.transScene.ToString(System.Globalization.CultureInfo.InvariantCulture), out _))
        {
            Log.Error($"No scene to travel to at build index {page.transScene}; back to the play controls.");
            showMenu(controllerMenu);
            return;
        }
        lobbyLayout.openLoad = true;
        lobbyLayout.openTime = false;
        World.Instances.Get<IBattleMusic>()?.StopSound();
        if (isGameplay)
        {
            if (playerView.returnButton is { } back) back.SetActive(false);
            if (playerView.openMapBtn is { } map) map.SetActive(false);
        }
        lobbyLayout.loadSlider?.GameObject.SetActive(true);
        if (lobbyLayout.loadSlider is { } slider) slider.Value = 0;
        load = Engine.Scenes.LoadSceneAsync(page.transScene);
    }

    void ShowLoadProgress()
    {
        if (load is null || load.IsDone) return;
        float shown = Math.Clamp(load.Progress / LoadedAt, 0f, 1f);
        if (lobbyLayout.loadSlider is { } slider) slider.Value = shown;
        if (shown < MusicAt || lobbyLayout.openTime) return;
        lobbyLayout.openTime = true;
        World.Instances.Get<IBattleMusic>()?.PlayRandomIdle();
    }

    void HandleEscape()
    {
        var input = Engine.Input;
        escape ??= input.ResolveButton(EscapeButton);
        if (currentMenu is not { } page || !input.GetButtonDown(escape.Value)) return;
        if (!isGameplay && page.returnPage is { } back) { showMenu(back); return; }
        if (page.isHome)
        {
            if (!isGameplay) { Engine.App.Quit(); return; }
            if (loginScene is not null) showMenu(loginScene);
            return;
        }
        if (isGameplay && !page.blockReturn && controllerMenu is not null) showMenu(controllerMenu);
    }
}

/// <summary>The transition page's loading slider and its flags: a load was started, the music came back.</summary>
public sealed class SceneTransition
{
    public UiSlider? loadSlider;
    public bool openTime;
    public bool openLoad;
}
