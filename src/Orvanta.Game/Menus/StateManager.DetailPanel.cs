using Orvanta.Game.Menus;

namespace Orvanta.Game.Player;

// Kept beside the menus: the hero's statistics shown on the hub's detail panel.
public sealed partial class StateManager
{
    partial void ShowStatsOnDetailPanel() =>
        MenuManager.Instance(World)?.playerDetailPanel.Show(maxHealthPoint, maxStaminaPoint, damageOut, defenseOut);
}
