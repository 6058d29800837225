using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// The arena's grounds, south to north: the training yard the hero starts in (with the hazard
/// pad), a gate in its north-east corner to the battlefield with its pillars, and a walled
/// boss hall behind a gate at the field's far end, on sandy land with hills all round.
/// Navigation is baked over all three.
/// </summary>
public static class ArenaGrounds
{
    public const float YardHalf = 15;
    /// <summary>The field spans x −20…20 and z 15…75, the boss hall x −15…15 and z 75…105.</summary>
    public const float FieldHalfWidth = 20, FieldEnd = 75, HallHalfWidth = 15, HallEnd = 105;
    /// <summary>The yard's gate spans x 8…14 in its north wall; the hall's gate x −3…3.</summary>
    public const float YardGateFrom = 8, YardGateTo = 14, HallGateHalf = 3;
    const float WallHeight = 3;

    static readonly Color Stone = new(0.62f, 0.56f, 0.48f);
    static readonly Color DarkStone = new(0.45f, 0.4f, 0.36f);
    static readonly Color[] HallTiles = [new(0.5f, 0.44f, 0.4f)];
    const int Seed = 1;

    public static void Build(World world)
    {
        SceneBlocks.Ground(world, "Floor", new Vector3(0, 0, 0), 30, 30);
        SceneBlocks.Ground(world, "Field Floor", new Vector3(0, 0, 45), 40, 60);
        SceneBlocks.Floor(world, "Hall Floor", new Vector3(0, 0, 90), 1, 1, HallTiles, 30);
        var land = SceneTerrain.Build(world, new Vector3(-FieldHalfWidth - 2, 0, -YardHalf - 2), new Vector3(FieldHalfWidth + 2, 0, HallEnd + 2), Seed, SceneryPalette.SunnyArena, SurfaceTextures.Sand, tile: 5, hillHeight: 12);

        SceneBlocks.Wall(world, "Wall South", new Vector3(0, 0, -YardHalf), new Vector3(YardHalf * 2, WallHeight, 1), Stone);
        SceneBlocks.Wall(world, "Wall East", new Vector3(YardHalf, 0, 0), new Vector3(1, WallHeight, YardHalf * 2), Stone);
        SceneBlocks.Wall(world, "Wall West", new Vector3(-YardHalf, 0, 0), new Vector3(1, WallHeight, YardHalf * 2), Stone);
        SceneBlocks.WallAlongX(world, "Wall North", -FieldHalfWidth, YardGateFrom, YardHalf, Stone, WallHeight);
        SceneBlocks.WallAlongX(world, "Wall North East", YardGateTo, FieldHalfWidth, YardHalf, Stone, WallHeight);

        SceneBlocks.Wall(world, "Field Wall East", new Vector3(FieldHalfWidth, 0, (YardHalf + FieldEnd) / 2), new Vector3(1, WallHeight, FieldEnd - YardHalf), Stone);
        SceneBlocks.Wall(world, "Field Wall West", new Vector3(-FieldHalfWidth, 0, (YardHalf + FieldEnd) / 2), new Vector3(1, WallHeight, FieldEnd - YardHalf), Stone);
        SceneBlocks.WallAlongX(world, "Field Wall North West", -FieldHalfWidth, -HallGateHalf, FieldEnd, Stone, WallHeight);
        SceneBlocks.WallAlongX(world, "Field Wall North East", HallGateHalf, FieldHalfWidth, FieldEnd, Stone, WallHeight);

        SceneBlocks.Wall(world, "Hall Wall East", new Vector3(HallHalfWidth, 0, (FieldEnd + HallEnd) / 2), new Vector3(1, WallHeight + 1, HallEnd - FieldEnd), DarkStone);
        SceneBlocks.Wall(world, "Hall Wall West", new Vector3(-HallHalfWidth, 0, (FieldEnd + HallEnd) / 2), new Vector3(1, WallHeight + 1, HallEnd - FieldEnd), DarkStone);
        SceneBlocks.WallAlongX(world, "Hall Wall North", -HallHalfWidth, HallHalfWidth, HallEnd, DarkStone, WallHeight + 1);

        Vector2[] pillars = [new(-10, 28), new(10, 30), new(-3, 44), new(7, 50), new(-13, 60), new(13, 66), new(-9, 86), new(9, 86), new(-9, 97), new(9, 97)];
        for (int i = 0; i < pillars.Length; i++)
            SceneBlocks.Wall(world, $"Pillar {i + 1}", new Vector3(pillars[i].X, 0, pillars[i].Y), new Vector3(1.6f, WallHeight + 1.5f, 1.6f), i >= 6 ? DarkStone : Stone);

        ArenaDressing.Build(world, land, pillars);
        SceneBlocks.BakeNavigation(world, new Vector3(-FieldHalfWidth, 0, -YardHalf), new Vector3(FieldHalfWidth, 0, HallEnd));
    }
}
