using Orvanta.Engine.Core;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// The arena's enemies: groups of every kind on the battlefield, placed beyond sight of the yard
/// so training there stays quiet, and the warlord alone in his hall. All face the yard.
/// </summary>
public static class ArenaEnemies
{
    public static IReadOnlyList<EnemyPlacement> Placements { get; } =
    [
        new("knight", 2, -6, 34), new("knight", 2, -2, 36),
        new("crawler", 1, 11, 40), new("crawler", 1, 14, 41), new("crawler", 1, 12, 43), new("crawler", 1, 15, 44),
        new("harpy", 3, -8, 46),
        new("seer", 3, -12, 52), new("seer", 3, 2, 57),
        new("brute", 4, 10, 60),
        new("harpy", 3, 5, 66),
        new("warlord", 8, 0, 95),
    ];

    public static void Place(World world) => EnemyGroups.Place(world, Placements);
}
