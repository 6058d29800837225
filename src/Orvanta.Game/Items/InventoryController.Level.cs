using System.Globalization;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Items;

// The level, computed from experience on every statistics change.
public sealed partial class InventoryController
{
    /// <summary>The level before the latest recomputation.</summary>
    public float oldLevel;

    /// <summary>Refreshes the statistics panel and the level.</summary>
    public void StatsUpdate()
    {
        RefreshStatsPanel();
        CalculateLevel();
        ShowCurrencies();
    }

    /// <summary>
    /// Level = floor((√(MaxLevel × experience + 625) − 25) ÷ perLvlUp) + 1: with the defaults
    /// level n needs 25 × n × (n − 1) experience. Has no upper bound.
    /// </summary>
    public void CalculateLevel()
    {
        oldLevel = LevelGot.value;
        var config = GameConfig.Instance(World);
        float maxLevel = config?.MaxLevel ?? GameConfig.DefaultMaxLevel;
        float perLvlUp = config?.perLvlUp ?? GameConfig.DefaultPerLvlUp;
        if (!(perLvlUp > 0) || !float.IsFinite(perLvlUp))
        {
            Log.Warning($"perLvlUp {perLvlUp} cannot step levels; the level stays {oldLevel}.");
            return;
        }
        // Negative or NaN experience (a damaged record) counts as none rather than a NaN level.
        float scaled = maxLevel * ExpGot.value;
        if (!(scaled > 0)) scaled = 0;
        LevelGot.value = MathF.Floor((MathF.Sqrt(scaled + 625f) - 25f) / perLvlUp) + 1f;

        if (LevelGot.value > oldLevel && oldLevel != 0)
        {
            ShowPopupText("Level naik menjadi Lvl " + LevelGot.value.ToString("G7", CultureInfo.InvariantCulture));
            ShowPopupText("Stats telah dinaikan scr automatis");
        }
    }

    // Seams of the inventory screens, the player view and the popup queue, filled in their own
    // partial files; one nobody fills is skipped.
    partial void RefreshStatsPanel();
    partial void ShowCurrencies();
    partial void ShowPopupText(string text);
}
