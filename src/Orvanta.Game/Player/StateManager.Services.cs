using Orvanta.Game.Menus;

namespace Orvanta.Game.Player;

// The scene services the hero writes to; ones set before set-up are kept.
public sealed partial class StateManager
{
    partial void FindSceneServices()
    {
        menuMgr ??= MenuManager.Instance(World);
        txtpopMgr ??= TextPopupManager.Instance(World);
    }
}
