using Orvanta.Game.Items.Screens;

namespace Orvanta.Game.Items;

// The statistics list of the inventory screen, fed the six statistics.
public sealed partial class InventoryController
{
    /// <summary>The statistics list; it may be set after creation, its refresh keeps its place among the listeners.</summary>
    public StatsPanel? statPanel;

    /// <summary>The six statistics in the list's order.</summary>
    public CharacterStat[] ShownStats() => [StrengthBonus, AgilityBonus, IntelligenceBonus, VitalityBonus, LevelGot, ExpGot];

    void RefreshStatPanel() => statPanel?.UpdateStatValues();

    void GiveStatPanelStats()
    {
        if (statPanel is null) return;
        statPanel.SetStats(ShownStats());
        statPanel.UpdateStatValues();
    }
}
