/*
 * Builds the obstacle grid that the navigation benchmarks share, along with the fixed points they
 * route between. Build scatters random obstacles, skips those too near the two corners, adds four
 * walls round WalledIn and bakes the result.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;

namespace Orvanta.Bench.Navigation;

/// <summary>
/// A 256 x 256 grid (0.5 cells, 128 x 128 units) baked from 600 random boxes and pillars, with the
/// corners (1, 1) and (127, 127) kept clear and a closed room around <see cref="WalledIn"/>.
/// </summary>
static class BenchMap
{
    public static readonly Vector3 Start = new(1, 0, 1);
    public static readonly Vector3 FarCorner = new(127, 0, 127);
    public static readonly Vector3 WalledIn = new(64, 0, 100);

    public static NavGrid Build()
    {
        // The fixed seed repeats the same layout on each run, so timings stay comparable. Adding,
        // removing or reordering draws changes the obstacles that follow.
        var random = new Random(7);
        var obstacles = new NavObstacleSet();
        for (int i = 0; i < 600; i++)
        {
            var centre = new Vector3(random.NextSingle() * 128, 1, random.NextSingle() * 128);
            if (Flat(centre - Start) < 6 || Flat(centre - FarCorner) < 6) continue;
            if (i % 4 == 0) obstacles.AddCylinder(centre, 0.5f + random.NextSingle() * 1.5f, 1);
            else obstacles.AddBox(centre, new Vector3(0.5f + random.NextSingle() * 3, 1, 0.25f + random.NextSingle()), Rotations.Euler(0, random.NextSingle() * 180, 0));
        }
        // The walls stand 4 units from WalledIn on each side. Their 4.5 is that distance plus the
        // 0.5 of the adjoining wall, which closes the corners.
        obstacles.AddBox(WalledIn + new Vector3(0, 1, 4), new Vector3(4.5f, 1, 0.5f));
        obstacles.AddBox(WalledIn + new Vector3(0, 1, -4), new Vector3(4.5f, 1, 0.5f));
        obstacles.AddBox(WalledIn + new Vector3(4, 1, 0), new Vector3(0.5f, 1, 4.5f));
        obstacles.AddBox(WalledIn + new Vector3(-4, 1, 0), new Vector3(0.5f, 1, 4.5f));
        // 256 cells of 0.5 make 128 units, the range the random centres are scaled to.
        return NavGrid.Bake(new NavGridSettings { Width = 256, Depth = 256, CellSize = 0.5f, AgentRadius = 0.4f }, obstacles);
    }

    /// <summary>
    /// Distance in plan only: obstacle centres sit at height 1 and the corner points at 0.
    /// </summary>
    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
