/*
 * Checks the paths NavPathfinder writes into a caller's list, along with the status it returns.
 * Maps come from NavMaps, which also finds marked cells, measures a path and samples its legs for
 * blocked ground. Fixed maps cover detours, unreachable goals and points inside obstacles, while
 * random maps compare the result with a full Dijkstra search. LastCellPathLength and LastExpanded
 * describe the latest query, so they are read before the finder is used again.
 */
using System.Numerics;
using Orvanta.Engine.Navigation;
using Orvanta.Tests.Shared;

namespace Orvanta.Engine.Tests.Navigation;

public sealed class NavPathfinderTests
{
    /// <summary>
    /// The wall at x = 4 spans rows 2 to 6 and cuts the straight line from S to G in row 4, leaving
    /// a way round at either end.
    /// </summary>
    static readonly string[] Wall =
    {
        "..........",
        "..........",
        "....#.....",
        "....#.....",
        ".S..#..G..",
        "....#.....",
        "....#.....",
        "..........",
    };

    [Fact]
    public void A_path_goes_around_an_obstacle_and_is_shorter_once_straightened()
    {
        var grid = NavMaps.FromText(Wall);
        var finder = new NavPathfinder(grid);
        var path = new List<Vector3>();
        var start = NavMaps.Find('S', Wall);
        var goal = NavMaps.Find('G', Wall);

        Assert.Equal(NavPathStatus.Complete, finder.FindPath(start, goal, path));
        Assert.Equal(start, path[0]);
        Assert.Equal(goal, path[^1]);
        Assert.Null(NavMaps.FirstBlockedPoint(grid, path));
        // Start, goal and one or two turns at an end of the wall; two points would mean a leg
        // through it.
        Assert.InRange(path.Count, 3, 4);
        // The finder keeps the length of the route from cell to cell, before straightening. The
        // margin of 0.1 makes the gain a real one and not rounding.
        Assert.True(NavMaps.Length(path) < finder.LastCellPathLength - 0.1f,
            $"straightened {NavMaps.Length(path)} vs cells {finder.LastCellPathLength}");
    }

    [Fact]
    public void Open_ground_gives_one_straight_leg_at_ground_height()
    {
        var grid = new NavGrid(new NavGridSettings { Width = 200, Depth = 120, Origin = new Vector3(0, 2, 0) });
        var path = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, new NavPathfinder(grid).FindPath(new Vector3(1.1f, 5, 1.3f), new Vector3(97.2f, 0, 40.9f), path));
        // Both ends take their height from the grid's origin, 2, in place of the 5 and 0 passed
        // in, but keep their exact x and z instead of snapping to cell centres.
        Assert.Equal(new[] { new Vector3(1.1f, 2, 1.3f), new Vector3(97.2f, 2, 40.9f) }, path);
    }

    [Fact]
    public void An_unreachable_goal_gives_a_partial_path_to_the_nearest_reachable_cell()
    {
        string[] map =
        {
            "S.........",
            "..#####...",
            "..#...#...",
            "..#..G#...",
            "..#...#...",
            "..#####...",
            "..........",
        };
        var grid = NavMaps.FromText(map);
        var path = new List<Vector3>();
        Assert.Equal(NavPathStatus.Partial, new NavPathfinder(grid).FindPath(NavMaps.Find('S', map), NavMaps.Find('G', map), path));
        // G sits in a closed room. The nearest outside cell is 7,3, two units to the right,
        // against three units up to row 0, so the partial path ends at its centre.
        Assert.Equal(new Vector3(7.5f, 0, 3.5f), path[^1]);
        Assert.Null(NavMaps.FirstBlockedPoint(grid, path));
    }

    [Fact]
    public void A_goal_inside_an_obstacle_is_moved_to_the_nearest_walkable_cell()
    {
        var grid = NavMaps.FromText(
            "..........",
            ".#######..",
            ".#######..",
            ".#######..",
            "..........");
        var path = new List<Vector3>();
        var finder = new NavPathfinder(grid);
        Assert.Equal(NavPathStatus.Complete, finder.FindPath(new Vector3(0.5f, 0, 0.5f), new Vector3(6.6f, 0, 2.5f), path));
        // The status is Complete although the goal was moved: the path ends at the centre of cell
        // 8,2, 1.9 away, and not at the point asked for.
        Assert.Equal(new Vector3(8.5f, 0, 2.5f), path[^1]);
        Assert.Null(NavMaps.FirstBlockedPoint(grid, path));

        // A start inside it walks out to the nearest walkable cell first.
        Assert.Equal(NavPathStatus.Complete, finder.FindPath(new Vector3(3.5f, 0, 1.6f), new Vector3(9.5f, 0, 4.5f), path));
        Assert.Equal(new Vector3(3.5f, 0, 1.6f), path[0]);
        // The start keeps its exact place inside the block, and the next point is the centre of
        // cell 3,0, the nearest open one.
        Assert.Equal(new Vector3(3.5f, 0, 0.5f), path[1]);
        // The first leg crosses blocked cells by design, so the start is dropped before sampling.
        Assert.Null(NavMaps.FirstBlockedPoint(grid, path.Skip(1).ToList()));
    }

    [Fact]
    public void Nothing_walkable_gives_no_path_and_bad_points_are_refused()
    {
        var finder = new NavPathfinder(NavMaps.FromText("##", "##"));
        // The list starts with a point in it, so that Empty below proves a failed query clears
        // what was there.
        var path = new List<Vector3> { Vector3.One };
        Assert.Equal(NavPathStatus.Invalid, finder.FindPath(Vector3.Zero, Vector3.One, path));
        Assert.Empty(path);
        // An open grid is used here so that the exception can come from the bad point alone.
        // Assert.Throws wants exactly ArgumentException, not a derived type.
        var open = new NavPathfinder(NavMaps.FromText("..", ".."));
        Assert.Throws<ArgumentException>(() => open.FindPath(new Vector3(float.NaN, 0, 0), Vector3.One, path));
        Assert.Throws<ArgumentException>(() => open.FindPath(Vector3.Zero, new Vector3(0, 0, float.PositiveInfinity), path));
    }

    public static TheoryData<int> Seeds => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Paths_on_random_maps_are_as_short_as_a_full_search_and_stay_walkable(int seed)
    {
        // Seeding the map and the queries alike makes a failing case repeat under the same seed.
        var random = new Random(seed);
        var rows = new string[24];
        for (int z = 0; z < rows.Length; z++)
            rows[z] = new string(Enumerable.Range(0, 24).Select(_ => random.NextDouble() < 0.32 ? '#' : '.').ToArray());
        var grid = NavMaps.FromText(rows);
        var finder = new NavPathfinder(grid);
        var path = new List<Vector3>();
        for (int query = 0; query < 10; query++)
        {
            var start = RandomWalkable(grid, random);
            var goal = RandomWalkable(grid, random);
            // Gives the shortest cell route from the start to each cell, infinite where none
            // exists; it is the reference for the checks below.
            var cost = Dijkstra.From(grid, start);
            var status = finder.FindPath(grid.CellCentre(start), grid.CellCentre(goal), path);
            // A partial path ends away from the goal, so costs are looked up for the cell the path
            // really reaches.
            var end = grid.WorldToCell(path[^1]);

            Assert.Equal(float.IsFinite(cost[goal.X, goal.Z]) ? NavPathStatus.Complete : NavPathStatus.Partial, status);
            // With no cell expanded there was no search and no cell length to compare; the path
            // must then be a direct leg, or a single point when both ends coincide.
            if (finder.LastExpanded > 0) Assert.Equal(cost[end.X, end.Z], finder.LastCellPathLength, 3);
            else Assert.True(path.Count <= 2 && grid.HasLineOfSight(path[0], path[^1]));
            // Straightening may shorten the route but must not lengthen it; 1e-3 allows for float
            // error in the sums.
            Assert.True(NavMaps.Length(path) <= cost[end.X, end.Z] + 1e-3f);
            Assert.Null(NavMaps.FirstBlockedPoint(grid, path));
            if (status == NavPathStatus.Partial)
            {
                // The end of a partial path must be as near the goal as any reachable cell.
                // Distances are compared and not cells, since several cells can tie.
                float best = Dijkstra.NearestReachable(grid, cost, grid.CellCentre(goal));
                Assert.Equal(best, Vector3.Distance(path[^1], grid.CellCentre(goal)), 3);
            }
        }
    }

    [Fact]
    public void Queries_after_warm_up_allocate_nothing()
    {
        var grid = NavMaps.FromText(Wall);
        var finder = new NavPathfinder(grid);
        var path = new List<Vector3>();
        var start = NavMaps.Find('S', Wall);
        var goal = NavMaps.Find('G', Wall);
        // The three queries take different routes through the finder: round the wall, to a goal
        // inside the wall cell 4,4, and from a start off the grid.
        void Queries()
        {
            finder.FindPath(start, goal, path);
            finder.FindPath(goal, new Vector3(4.5f, 0, 4.5f), path);
            finder.FindPath(new Vector3(-3, 0, 20), start, path);
        }
        // One round beforehand lets the list and the finder's storage grow to the size these
        // queries need, so that growth is not counted.
        Queries();
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 20; i++) Queries();
        }));
    }

    /// <summary>
    /// Draws cells until one is walkable, so it would not return on a fully blocked map.
    /// </summary>
    static NavCell RandomWalkable(NavGrid grid, Random random)
    {
        while (true)
        {
            var cell = new NavCell(random.Next(grid.Width), random.Next(grid.Depth));
            if (grid.IsWalkable(cell)) return cell;
        }
    }
}
