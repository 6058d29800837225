/*
 * Builds the crypt's fixed scenery from the room rectangles in CryptLayout. Build is the one entry
 * point: it lays floors and walls, adds pillars, torches, furniture and clutter, then textures the
 * stone, raises the portal arches and bakes navigation. The steps are joined by object names,
 * since the texture pass finds its targets by name prefix. CryptScene calls Build before it
 * combines the grounds and places the hero and enemies. Positions are world units, with the crypt
 * running along z from the entry at -10 to the back of the boss chamber at 114.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Crypt;

/// <summary>
/// The crypt's stonework: flagstone floors, high walls with doorways where corridors meet rooms,
/// pillars, sarcophagi, torches on the walls and braziers by the warlord's dais. Navigation is
/// baked over every room.
/// </summary>
public static class CryptGrounds
{
    /// <summary>
    /// Has to stay a compile-time constant, because Box uses it as a default argument. Pillars
    /// stand one unit higher and the boss chamber's walls two.
    /// </summary>
    const float WallHeight = 5;
    const int Seed = 13;

    static readonly Color[] Flagstones = [new(0.36f, 0.37f, 0.4f), new(0.33f, 0.34f, 0.37f)];
    static readonly Color[] BossFlagstones = [new(0.36f, 0.3f, 0.32f), new(0.32f, 0.27f, 0.29f)];
    static readonly Color WallStone = new(0.42f, 0.43f, 0.47f);
    static readonly Color DarkStone = new(0.3f, 0.3f, 0.34f);
    static readonly Color Bone = new(0.78f, 0.74f, 0.64f);
    static readonly Color Carpet = new(0.45f, 0.08f, 0.1f);
    static readonly Color PortalVeil = new(0.35f, 0.85f, 0.7f, 0.75f);

    public static void Build(World world)
    {
        foreach (var room in CryptLayout.Rooms) Floor(world, room);
        BuildWalls(world);
        BuildPillars(world);
        BuildTorches(world);
        BuildDressing(world);
        BuildClutter(world);
        // Matches the start of top-level object names, so renaming a room or block can silently
        // cost it its texture. "Gallery" also covers the Gallery Corridor, and "Boss" covers the
        // gate, the chamber and the portcullis under "Boss Gate Arch". It must follow the builders
        // above, since it only reaches objects that already exist.
        SceneSurfaces.Paint(world, SurfaceTextures.Stone, 3, "Entry", "Hall Corridor", "Great Hall", "Gallery", "Boss", "Chamber Wall", "Pillar", "Sarcophagus");
        foreach (var portal in CryptLayout.Layout.Portals)
            SceneProps.PortalArch(world, portal.Name, portal.Position, portal.Yaw, DarkStone, PortalVeil);
        var layout = CryptLayout.Layout;
        // Comes last, once the walls, pillars and furniture stand. The layout's bounds run from
        // (-26, -10) to (26, 114) in x and z, which encloses all the rooms.
        SceneBlocks.BakeNavigation(world, layout.Min, layout.Max);
    }

    static void Floor(World world, CryptRoom room)
    {
        // Corridors are told apart by width alone: 6 units or less counts as one. They need the
        // smaller tile because the casts below drop fractions: 6 / 4 would give one tile across,
        // while 6 / 2 gives three. Keep room sizes multiples of their tile; the Great Hall, 52 by
        // 24, comes to 13 by 6.
        bool corridor = room.MaxX - room.MinX <= CryptLayout.CorridorHalf * 2;
        float tile = corridor ? 2 : 4;
        var centre = new Vector3((room.MinX + room.MaxX) / 2, 0, (room.MinZ + room.MaxZ) / 2);
        var tiles = room.Name == CryptLayout.BossChamber.Name ? BossFlagstones : Flagstones;
        SceneBlocks.Floor(world, room.Name + " Floor", centre, (int)((room.MaxX - room.MinX) / tile), (int)((room.MaxZ - room.MinZ) / tile), tiles, tile);
    }

    static void BuildWalls(World world)
    {
        // Doorways are given in world coordinates along the wall, not as offsets from its start.
        // This x range from -3 to 3 is the corridors' full width, so the openings line up with
        // them. The chamber doors below run along z instead, from 40 to 44.
        var door = (-CryptLayout.CorridorHalf, CryptLayout.CorridorHalf);
        // Where a corridor meets a room, only the room builds the end wall, with the doorway in
        // it. Sides adds no end walls, so each join has a single wall.
        Box(world, CryptLayout.Entry, south: [], north: [door]);
        Sides(world, CryptLayout.CorridorHall);
        Box(world, CryptLayout.GreatHall, south: [door], north: [door]);
        var chamberDoor = (CryptLayout.ChamberDoorFrom, CryptLayout.ChamberDoorTo);
        var hall = CryptLayout.GreatHall;
        foreach (float x in (ReadOnlySpan<float>)[-CryptLayout.ChamberWallX, CryptLayout.ChamberWallX])
            SceneBlocks.WallLine(world, "Chamber Wall", new(x, 0, hall.MinZ), new(x, 0, hall.MaxZ), WallHeight, WallStone, chamberDoor);
        Sides(world, CryptLayout.CorridorGallery);
        Box(world, CryptLayout.Gallery, south: [door], north: [door]);
        Sides(world, CryptLayout.BossGate);
        Box(world, CryptLayout.BossChamber, south: [door], north: [], DarkStone, WallHeight + 2);
        // The boss gate's portcullis, raised.
        var gate = CryptLayout.BossGate;
        // The bar's centre is at 4.6 and it is 0.8 high, so it hangs from 4.2 to 5 and leaves the
        // passage open beneath.
        SceneBlocks.Prop(world, "Portcullis", world.CreateObject("Boss Gate Arch", new Vector3(0, 0, gate.MaxZ), Quaternion.Identity).Transform,
            Primitives.Box, new Vector3(0, WallHeight - 0.4f, 0), new Vector3(gate.MaxX - gate.MinX, 0.8f, 0.3f), new Color(0.18f, 0.17f, 0.18f));
    }

    // A room's four walls, with doorways (x ranges) in its south and north walls.
    static void Box(World world, CryptRoom r, (float, float)[] south, (float, float)[] north, Color? color = null, float height = WallHeight)
    {
        // The colour is nullable because a static readonly Color cannot be a default argument;
        // null means WallStone.
        var c = color ?? WallStone;
        SceneBlocks.WallLine(world, r.Name + " Wall South", new(r.MinX, 0, r.MinZ), new(r.MaxX, 0, r.MinZ), height, c, south);
        SceneBlocks.WallLine(world, r.Name + " Wall North", new(r.MinX, 0, r.MaxZ), new(r.MaxX, 0, r.MaxZ), height, c, north);
        SceneBlocks.WallLine(world, r.Name + " Wall West", new(r.MinX, 0, r.MinZ), new(r.MinX, 0, r.MaxZ), height, c);
        SceneBlocks.WallLine(world, r.Name + " Wall East", new(r.MaxX, 0, r.MinZ), new(r.MaxX, 0, r.MaxZ), height, c);
    }

    // A corridor's two side walls; its ends open into the rooms.
    static void Sides(World world, CryptRoom r)
    {
        SceneBlocks.WallLine(world, r.Name + " Wall West", new(r.MinX, 0, r.MinZ), new(r.MinX, 0, r.MaxZ), WallHeight, WallStone);
        SceneBlocks.WallLine(world, r.Name + " Wall East", new(r.MaxX, 0, r.MinZ), new(r.MaxX, 0, r.MaxZ), WallHeight, WallStone);
    }

    static void BuildPillars(World world)
    {
        // Order matters: the first four stand in the Great Hall, the next four in the Gallery and
        // the last six in the Boss Chamber. The loop picks DarkStone from index 8 on, so a pillar
        // added earlier in the list means moving that limit. These are fixed world positions and
        // do not follow the rooms if CryptLayout changes.
        Vector2[] pillars =
        [
            new(-6, 35), new(6, 35), new(-6, 49), new(6, 49),
            new(-6, 69), new(6, 69), new(-6, 78), new(6, 78),
            new(-10, 95), new(10, 95), new(-10, 102), new(10, 102), new(-10, 109), new(10, 109),
        ];
        for (int i = 0; i < pillars.Length; i++)
        {
            var pillar = SceneBlocks.Wall(world, $"Pillar {i + 1}", new Vector3(pillars[i].X, 0, pillars[i].Y), new Vector3(1.4f, WallHeight + 1, 1.4f), i >= 8 ? DarkStone : WallStone);
            // Offsets and sizes are fractions of the pillar, not world units: 0.47 plus half of
            // 0.06 reaches 0.5, the pillar's top, and 1.35 makes the capital wider than the shaft.
            // The base mirrors it at -0.47.
            SceneBlocks.Prop(world, "Capital", pillar.Transform, Primitives.Box, new Vector3(0, 0.47f, 0), new Vector3(1.35f, 0.06f, 1.35f), Color.Lerp(WallStone, Color.White, 0.15f));
            SceneBlocks.Prop(world, "Base", pillar.Transform, Primitives.Box, new Vector3(0, -0.47f, 0), new Vector3(1.35f, 0.06f, 1.35f), Color.Lerp(WallStone, Color.Black, 0.2f));
        }
    }

    static void BuildTorches(World world)
    {
        // Along the corridors, on both walls; their flames face into the passage.
        foreach (var corridor in new[] { CryptLayout.CorridorHall, CryptLayout.CorridorGallery, CryptLayout.BossGate })
            for (float z = corridor.MinZ + 3; z < corridor.MaxZ - 1; z += 7)
            {
                // Starting 3 units in and stepping by 7, the Hall Corridor (z 6 to 30) gets pairs
                // at 9, 16 and 23, the Gallery Corridor at 57 and 64, and the Boss Gate one pair
                // at 85.
                SceneProps.WallTorch(world, "Wall Torch", new Vector3(corridor.MinX + 0.5f, 0, z), Vector3.UnitX);
                SceneProps.WallTorch(world, "Wall Torch", new Vector3(corridor.MaxX - 0.5f, 0, z), -Vector3.UnitX);
            }
        foreach (var room in new[] { CryptLayout.Entry, CryptLayout.GreatHall, CryptLayout.Gallery, CryptLayout.BossChamber })
        {
            float midZ = (room.MinZ + room.MaxZ) / 2;
            SceneProps.WallTorch(world, "Wall Torch", new Vector3(room.MinX + 0.5f, 0, midZ), Vector3.UnitX);
            SceneProps.WallTorch(world, "Wall Torch", new Vector3(room.MaxX - 0.5f, 0, midZ), -Vector3.UnitX);
        }
        // At x = -20 and 20 these fall beyond the dividing walls at -9 and 9, so they hang in the
        // side chambers, on the north wall and facing south.
        foreach (var x in (ReadOnlySpan<float>)[-20, 20])
            SceneProps.WallTorch(world, "Wall Torch", new Vector3(x, 0, CryptLayout.GreatHall.MaxZ - 0.5f), -Vector3.UnitZ);
        // Two flank the front of the dais and two stand just inside the chamber's south doorway.
        // At x = 3.5 and one unit wide, a brazier's inner edge is at 3, level with the edge of the
        // doorway.
        foreach (var (x, z) in new[] { (-4f, 108f), (4f, 108f), (-3.5f, 92f), (3.5f, 92f) }) Brazier(world, new Vector3(x, 0, z));
    }

    static void Brazier(World world, Vector3 at)
    {
        var brazier = SceneBlocks.Block(world, "Brazier", at, new Vector3(1, 1.1f, 1));
        var t = brazier.Transform;
        // Unlike the props on pillars and tombs, these heights are measured up from the floor:
        // bowl at 1, fire at 1.35, and a larger, fainter glow around the fire.
        SceneBlocks.Prop(world, "Stand", t, Primitives.Cylinder, new Vector3(0, 0.45f, 0), new Vector3(0.3f, 0.45f, 0.3f), new Color(0.2f, 0.2f, 0.22f));
        SceneBlocks.Prop(world, "Bowl", t, Primitives.Cylinder, new Vector3(0, 1f, 0), new Vector3(1, 0.12f, 1), new Color(0.25f, 0.22f, 0.2f));
        SceneBlocks.Prop(world, "Fire", t, Primitives.Sphere, new Vector3(0, 1.35f, 0), new Vector3(0.8f, 0.9f, 0.8f), new Color(1, 0.55f, 0.15f), new Color(0.95f, 0.45f, 0.08f));
        SceneBlocks.Prop(world, "Glow", t, Primitives.Sphere, new Vector3(0, 1.4f, 0), new Vector3(1.8f, 1.8f, 1.8f), new Color(1, 0.5f, 0.1f, 0.25f), new Color(0.6f, 0.3f, 0.05f, 0.25f));
    }

    // Fallen stones along every room, stores piled in the entry and the hall's far corners, broken
    // columns in the gallery's corners and the warlord's banners behind his throne.
    static void BuildClutter(World world)
    {
        var palette = SceneryPalette.ColdCrypt;
        var dressing = new SceneDressing(world, palette);
        var mask = ScatterMask.ForLayout(CryptLayout.Layout, 3);
        // Each room starts at a different z, so adding MinZ to the seed gives each its own
        // scatter, and the same one on each load. The 0.8 inset keeps the area clear of the wall
        // lines.
        foreach (var room in CryptLayout.Rooms)
            dressing.Rubble(new Vector3(room.MinX + 0.8f, 0, room.MinZ + 0.8f), new Vector3(room.MaxX - 0.8f, 0, room.MaxZ - 0.8f), mask, Seed + (int)room.MinZ, spacing: 2.6f, density: 0.22f);
        // The seed comes from the position, so moving a pile can also change its look; (24.3,
        // 52.3) gives 319.
        foreach (var at in new Vector3[] { new(-6.3f, 0, 4.3f), new(6.3f, 0, -8.3f), new(24.3f, 0, 52.3f), new(-24.3f, 0, 52.3f) }) dressing.Pile(at, (int)(at.X * 11 + at.Z));
        var gallery = CryptLayout.Gallery;
        // Three of the four corners are used; the south-east one stays empty. The sums x + z are
        // 57, 91 and 70, so each column is made from a different number.
        foreach (var (x, z) in new[] { (gallery.MinX + 1.5f, gallery.MinZ + 1.5f), (gallery.MaxX - 1.5f, gallery.MaxZ - 1.5f), (gallery.MinX + 1.5f, gallery.MaxZ - 1.5f) })
            dressing.Place("Fallen Column", Stones.BrokenColumn((int)(x + z)), new Vector3(x, 0, z), x * 13, palette.Stone, new Vector3(0.9f, 2, 0.9f));
        // One mesh serves both banners. Its colours are passed in here, so it is placed with a
        // plain white tint.
        var banner = Goods.Banner(palette.Cloth, palette.ClothTrim);
        foreach (float x in (ReadOnlySpan<float>)[-6, 6])
            dressing.Place("Banner", banner, new Vector3(x, 0, CryptLayout.BossChamber.MaxZ - 1.2f), 180, Color.White, new Vector3(0.25f, 3.5f, 0.25f), scale: 1.3f);
    }

    static void BuildDressing(World world)
    {
        // Sarcophagi along the side chambers' outer walls.
        foreach (var (x, z) in new[] { (-24f, 34f), (-24f, 46f), (24f, 34f), (24f, 46f) })
        {
            var tomb = SceneBlocks.Wall(world, "Sarcophagus", new Vector3(x, 0, z), new Vector3(1.6f, 1, 3), DarkStone);
            SceneBlocks.Prop(world, "Lid", tomb.Transform, Primitives.Box, new Vector3(0, 0.55f, 0), new Vector3(1.1f, 0.12f, 1.05f), WallStone);
        }
        var chamber = CryptLayout.BossChamber;
        // The carpet runs from z = 91 to 111 and the dais from 108 to 112, so they overlap. Their
        // different lifts, 0.03 and 0.05, keep the two surfaces from flickering against each other
        // and put the dais on top.
        SceneBlocks.Strip(world, "Carpet", new Vector3(0, 0, (chamber.MinZ + chamber.MaxZ) / 2 - 1), 3, chamber.MaxZ - chamber.MinZ - 4, Carpet, lift: 0.03f);
        SceneBlocks.Strip(world, "Dais", new Vector3(0, 0, 110), 10, 4, Color.Lerp(DarkStone, Carpet, 0.3f), lift: 0.05f);
        var throne = SceneBlocks.Wall(world, "Throne", new Vector3(0, 0, 112.2f), new Vector3(2.4f, 3.5f, 1.2f), new Color(0.16f, 0.14f, 0.15f));
        // Again in fractions of the parent: z = -0.55 sits just outside the throne's south face,
        // towards the doorway.
        SceneBlocks.Prop(world, "Throne Gem", throne.Transform, Primitives.Sphere, new Vector3(0, 0.4f, -0.55f), new Vector3(0.2f, 0.12f, 0.3f), new Color(0.8f, 0.1f, 0.15f), new Color(0.6f, 0.05f, 0.08f));
        foreach (var (x, z) in new[] { (-14f, 33f), (13f, 52f), (-10f, 80f), (11f, 67f), (-14f, 92f) })
            SceneBlocks.Wall(world, "Rubble", new Vector3(x, 0, z), new Vector3(1.2f, 0.5f, 0.9f), DarkStone, x * 13);
        var relic = SceneProps.Pad(world, "Relic Pad", CryptLayout.RelicSpot, 0.9f, new Color(0.45f, 0.7f, 0.9f), new Color(0.1f, 0.3f, 0.45f));
        SceneBlocks.Prop(world, "Skull", relic.Transform, Primitives.Sphere, new Vector3(0.9f, 0.2f, 0.9f), new Vector3(0.35f, 0.32f, 0.4f), Bone);
        // CryptScene places the chest at this same layout spot, so moving ChestSpot moves pad and
        // chest together.
        SceneProps.Pad(world, "Chest Pad", CryptLayout.ChestSpot, 0.8f, new Color(0.55f, 0.45f, 0.3f), new Color(0.2f, 0.15f, 0.05f));
    }
}
