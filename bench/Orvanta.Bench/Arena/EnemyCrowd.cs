using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Content;
using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Enemies;
using Orvanta.Game.Items;
using Orvanta.Game.Player;

namespace Orvanta.Bench.Arena;

/// <summary>
/// A crowd of the game's own enemies, every kind in turn, in rings round the yard's centre, in
/// place of the arena's few; the heroes cannot die, so the crowd keeps fighting for the whole run.
/// </summary>
static class EnemyCrowd
{
    public static void Replace(World world, int count)
    {
        var placed = new List<EnemyStates>();
        world.FindObjectsOfType(placed);
        foreach (var enemy in placed) world.Destroy(enemy.GameObject);

        var heroes = new List<StateManager>();
        world.FindObjectsOfType(heroes);
        foreach (var hero in heroes) hero.maxHealthPoint = hero.healthPoint = float.MaxValue / 4;

        var items = ItemDataBaseLoader.Load(ContentPaths.Items);
        var kinds = EnemyKindLoader.LoadAll(ContentPaths.Enemies, items).Where(k => !k.isBoss).ToList();
        for (int i = 0; i < count; i++)
        {
            // Rings of 24, 1.5 units apart, from 4 units out.
            float radius = 4 + 1.5f * (i / 24);
            float angle = i % 24 * MathF.Tau / 24;
            var at = new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            EnemySpawner.Spawn(world, kinds[i % kinds.Count], at, Quaternion.Identity, viewIdEnemy: 1000 + i);
        }
    }
}
