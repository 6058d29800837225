using Orvanta.Engine.Core;
using Orvanta.Engine.Input;

namespace Orvanta.Game.Menus;

/// <summary>
/// The bag key ("inventory": I, or the gamepad's Back): opens the inventory page from the HUD and
/// closes it again. Other pages keep the key from opening it over them.
/// </summary>
public sealed class InventoryToggle : Component
{
    public const string Button = "inventory";

    public MenuPage? page;
    InputButton? button;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        button ??= input.ResolveButton(Button);
        if (page is null || !input.GetButtonDown(button.Value)) return;
        if (World.Instances.Get<MenuManager>() is not { } hub) return;
        if (hub.currentMenu == page) hub.showMenu(hub.controllerMenu);
        else if (hub.currentMenu == hub.controllerMenu) hub.showMenu(page);
    }
}
