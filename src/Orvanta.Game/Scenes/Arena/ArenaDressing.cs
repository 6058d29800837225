/*
 * Decorates the arena under one root object, in an order that matters. Single props come first,
 * then a mask of places to keep free is completed, and only then are grass and stones scattered
 * with it. The ruins follow, set on the height of the land, and the last step combines what is
 * under the root.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Engine.Rendering.Meshes.Terrain;
using Orvanta.Game.Scenes.Common;
using Orvanta.Game.Travel;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// The arena's dressing, merged into a few draws: banners and stores in the yard, torches at its
/// gate, dry grass and stones over the battlefield, and on the hills outside scrub, boulders and
/// the ruins of an older arena.
/// </summary>
public static class ArenaDressing
{
    const int Seed = 5;
    /// <summary>
    /// Y stays 0 here because Build replaces it with the height of the land.
    /// </summary>
    static readonly Vector3[] Ruins = [new(-31, 0, 22), new(33, 0, 48), new(-30, 0, 74), new(29, 0, 0), new(-34, 0, -6), new(31, 0, 92)];

    public static void Build(World world, RollingLand land, Vector2[] pillars)
    {
        var palette = SceneryPalette.SunnyArena;
        var dressing = new SceneDressing(world, palette, "Arena Dressing").Wilds(land, Seed, treeShare: 0.22f);
        var banner = Goods.Banner(palette.Cloth, palette.ClothTrim);
        foreach (float x in (ReadOnlySpan<float>)[-10, -5, 5, 10])
            dressing.Place("Banner", banner, new Vector3(x, 0, -ArenaGrounds.YardHalf + 1), 0, Color.White, new Vector3(0.25f, 3.5f, 0.25f));
        foreach (float x in (ReadOnlySpan<float>)[ArenaGrounds.YardGateFrom - 0.9f, ArenaGrounds.YardGateTo + 0.2f])
            SceneProps.Torch(world, "Gate Torch", new Vector3(x, 0, ArenaGrounds.YardHalf - 1.2f), 2.2f).Transform.SetParent(dressing.Root.Transform);
        // The second argument comes from the position, giving -102, 75 and -50, so each pile has
        // its own number and keeps it until it is moved.
        foreach (var at in new Vector3[] { new(-12.8f, 0, -12.6f), new(12.6f, 0, -12.8f), new(-17.5f, 0, 72) }) dressing.Pile(at, (int)(at.X * 7 + at.Z));

        var mask = new ScatterMask().Around(ArenaScene.HeroStart, 4).Around(ArenaQuests.GiverPosition, 3).Around(ArenaChests.SwordChest, 2.5f).Around(ArenaChests.PotionChest, 2.5f)
            .Around(ArenaTravelSpots.PortalAt, 4).Around(ArenaTravelSpots.MapGiverAt, 3).Around(new Vector3(4, 0, 3), 2.5f)
            .Clear(new Vector3(-ArenaGrounds.HallHalfWidth, 0, ArenaGrounds.FieldEnd - 1), new Vector3(ArenaGrounds.HallHalfWidth, 0, ArenaGrounds.HallEnd));
        // The result is dropped, so this relies on Around changing the mask itself.
        foreach (var e in ArenaEnemies.Placements) mask.Around(new Vector3(e.X, 0, e.Z), 2.5f);
        foreach (var p in pillars) mask.Around(new Vector3(p.X, 0, p.Y), 1.6f);
        dressing.Meadow(new Vector3(-ArenaGrounds.FieldHalfWidth + 1, 0, -ArenaGrounds.YardHalf + 1), new Vector3(ArenaGrounds.FieldHalfWidth - 1, 0, ArenaGrounds.FieldEnd - 1), mask, Seed, spacing: 3.2f, density: 0.45f, flowers: 0.06f, shrubs: 0.04f);
        // Starts beyond the yard, unlike the meadow, so the yard gets grass but no stones. The
        // shifted seed gives the stones a different scatter from the grass.
        dressing.Rubble(new Vector3(-ArenaGrounds.FieldHalfWidth + 1, 0, ArenaGrounds.YardHalf + 1), new Vector3(ArenaGrounds.FieldHalfWidth - 1, 0, ArenaGrounds.FieldEnd - 1), mask, Seed + 1, spacing: 4, density: 0.3f);

        for (int i = 0; i < Ruins.Length; i++)
        {
            var at = Ruins[i] with { Y = land.GroundAt(Ruins[i].X, Ruins[i].Z) - 0.1f };
            // Ruins 0 and 3 are arches, the first whole and the second broken; the other four are
            // columns.
            var mesh = i % 3 == 0 ? Stones.Arch(4, broken: i % 2 == 1) : Stones.BrokenColumn(i);
            dressing.Place("Old Ruin", mesh, at, i * 53, palette.Stone, scale: 1.3f);
            // The companion takes its height from the main ruin's spot, 0.2 below the ground
            // there, not from the land under itself.
            dressing.Place("Old Ruin", Stones.BrokenColumn(i + 1), at + new Vector3(3, -0.1f, 2), i * 31, palette.Stone);
        }
        GroundsBatch.CombineUnder(world, dressing.Root, "Arena Dressing");
    }
}
