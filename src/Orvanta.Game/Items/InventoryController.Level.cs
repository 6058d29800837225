using System.Globalization;
using Orvanta.Game.Contracts;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Items;

// The level, computed from experience on every statistics change.
public sealed partial class InventoryController
{
    /// <summary>The level before the latest recomputation.</summary>
    public float oldLevel;

    /// <summary>Refreshes the statistics list, recomputes the level and shows the currencies on a statistics change.</summary>
    public void StatsUpdate()
    {
        RefreshStatPanel();
        CalculateLevel();
        // Again once the level is recomputed: a kill or quest calls this directly, and the list
        // would otherwise show the old level until the next statistics event.
        RefreshStatPanel();
        ShowCurrencies();
    }

    /// <summary>
    /// Level = floor((√(MaxLevel × experience + 625) − 25) ÷ perLvlUp) + 1: with the defaults
    /// level n needs 25 × n × (n − 1) experience. Has no upper bound.
    /// </summary>
    public void CalculateLevel()
    {
        oldLevel = LevelGot.value;
        var config = World.Instances.Get<GameConfig>();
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
            var popups = World.Instances.Get<ITextPopups>();
            popups?.AddText("Level naik menjadi Lvl " + LevelGot.value.ToString("G7", CultureInfo.InvariantCulture));
            popups?.AddText("Stats telah dinaikan scr automatis");
        }
    }
}
