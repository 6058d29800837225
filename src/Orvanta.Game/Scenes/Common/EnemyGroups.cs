using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Content;
using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Enemies;
using Orvanta.Game.Items;

namespace Orvanta.Game.Scenes.Common;

/// <summary>One enemy of a scene: its kind file (content/enemies), level, where it stands and which way it looks.</summary>
public readonly record struct EnemyPlacement(string Kind, int Level, float X, float Z, float Yaw = 180)
{
    public Vector3 Position => new(X, 0, Z);
}

/// <summary>Places a scene's enemies with the spawner, from the enemy kind files.</summary>
public static class EnemyGroups
{
    /// <summary>
    /// Places each enemy with its own <c>viewIdEnemy</c> (1, 2, … in list order), so each kill counts;
    /// a kind that did not load is left out. The placed enemies by list index (null where left out).
    /// </summary>
    public static EnemyStates?[] Place(World world, IReadOnlyList<EnemyPlacement> placements)
    {
        var placed = new EnemyStates?[placements.Count];
        if (placements.Count == 0) return placed;
        var kinds = LoadKinds(world);
        for (int i = 0; i < placements.Count; i++)
        {
            var p = placements[i];
            if (!kinds.TryGetValue(p.Kind, out var kind))
            {
                world.Engine.Log.Warning($"No enemy kind '{p.Kind}' loaded; enemy {i + 1} of the scene is left out.");
                continue;
            }
            placed[i] = EnemySpawner.Spawn(world, kind, p.Position, Rotations.Euler(0, p.Yaw, 0), viewIdEnemy: i + 1, p.Level);
        }
        return placed;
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
            world.Engine.Log.Error($"The scene places no enemies: {e.Message}");
        }
        return kinds;
    }
}
