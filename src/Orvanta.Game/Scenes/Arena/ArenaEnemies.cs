using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Content;
using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Enemies;
using Orvanta.Game.Items;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// The arena's enemies: groups of every kind on the battlefield, placed beyond sight of the yard
/// so training there stays quiet, and the warlord alone in his hall. Each placed enemy has its
/// own <c>viewIdEnemy</c>, so each kill counts.
/// </summary>
public static class ArenaEnemies
{
    // Kind file, level, where it stands (x, z); all face the yard.
    static readonly (string Kind, int Level, float X, float Z)[] Placements =
    [
        ("knight", 2, -6, 34), ("knight", 2, -2, 36),
        ("crawler", 1, 11, 40), ("crawler", 1, 14, 41), ("crawler", 1, 12, 43), ("crawler", 1, 15, 44),
        ("harpy", 3, -8, 46),
        ("seer", 3, -12, 52), ("seer", 3, 2, 57),
        ("brute", 4, 10, 60),
        ("harpy", 3, 5, 66),
        ("warlord", 8, 0, 95),
    ];

    public static void Place(World world)
    {
        var kinds = LoadKinds(world);
        var facingYard = Rotations.Euler(0, 180, 0);
        for (int i = 0; i < Placements.Length; i++)
        {
            var (name, level, x, z) = Placements[i];
            if (!kinds.TryGetValue(name, out var kind)) continue;
            EnemySpawner.Spawn(world, kind, new Vector3(x, 0, z), facingYard, viewIdEnemy: i + 1, level);
        }
    }

    // Every kind file by name; a broken one is reported and its enemies left out.
    static Dictionary<string, EnemyKind> LoadKinds(World world)
    {
        var kinds = new Dictionary<string, EnemyKind>(StringComparer.Ordinal);
        try
        {
            var items = ItemDataBaseLoader.Load(ContentPaths.Items);
            foreach (var file in Directory.EnumerateFiles(ContentPaths.Enemies, "*.json").Order(StringComparer.Ordinal))
            {
                try { kinds[Path.GetFileNameWithoutExtension(file)] = EnemyKindLoader.Load(file, items); }
                catch (ContentException e) { world.Engine.Log.Error(e.Message); }
            }
        }
        catch (Exception e) when (e is ContentException or IOException or UnauthorizedAccessException)
        {
            world.Engine.Log.Error($"The arena places no enemies: {e.Message}");
        }
        return kinds;
    }
}
