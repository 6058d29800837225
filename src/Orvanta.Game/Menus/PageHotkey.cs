using Orvanta.Engine.Core;
using Orvanta.Engine.Input;

namespace Orvanta.Game.Menus;

/// <summary>
/// On a page: while it is shown, a virtual button shows another page (the HUD page when none is
/// set), so a key can open a screen from the HUD and close it again.
/// </summary>
public sealed class PageHotkey : Component
{
    public string buttonName = "";
    /// <summary>The page to show; null for the hub's HUD page.</summary>
    public MenuPage? target;

    InputButton? button;
    int shownFrame = -1;

    // The press that showed this page must not also leave it again.
    protected override void OnEnabled() => shownFrame = Time.FrameCount;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        button ??= input.ResolveButton(buttonName);
        if (!input.GetButtonDown(button.Value) || Time.FrameCount == shownFrame || input.KeyboardCapturedByText) return;
        if (World.Instances.Get<MenuManager>() is { } hub) hub.showMenu(target ?? hub.controllerMenu);
    }
}
