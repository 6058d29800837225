/*
 * Checks how a navigation grid is baked from obstacle shapes and how it answers queries about
 * cells, points and straight lines. Bake tests fill a NavObstacleSet, pass it with settings to
 * NavGrid.Bake and read the result through IsWalkable. Query tests draw small maps with NavMaps or
 * build an empty grid directly. Expected cells follow from dividing world distances by the cell
 * size, so a changed size or origin means working them out again. The last two tests pin which
 * settings and shapes are refused.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;

namespace Orvanta.Engine.Tests.Navigation;

public sealed class NavGridTests
{
    /// <summary>
    /// Twenty cells of 0.5 make a square of 10 units. The radius defaults to 0, so a test sees the
    /// cells its shapes cover themselves, without growth.
    /// </summary>
    static NavGridSettings TenByTen(float radius = 0) =>
        new() { Width = 20, Depth = 20, CellSize = 0.5f, AgentRadius = radius };

    /// <summary>
    /// Lists blocked cells row by row, z outside and x inside; tests compare the whole string, so
    /// this order is part of what they expect.
    /// </summary>
    static string Blocked(NavGrid grid)
    {
        var cells = new List<string>();
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
                if (!grid.IsWalkable(new NavCell(x, z))) cells.Add($"{x},{z}");
        return string.Join(" ", cells);
    }

    [Fact]
    public void A_box_blocks_the_cells_it_overlaps_but_not_those_it_only_touches()
    {
        var obstacles = new NavObstacleSet();
        // Spans x 2..3 and z 2..2.5 exactly on cell borders.
        obstacles.AddBox(new Vector3(2.5f, 1, 2.25f), new Vector3(0.5f, 1, 0.25f));
        var grid = NavGrid.Bake(TenByTen(), obstacles);
        // In cells, x 2..3 is 4..6 and z 2..2.5 is 4..5, so cells 4 and 5 of row 4 are covered.
        // Cells 3 and 6 share just an edge with the box and must stay free.
        Assert.Equal("4,4 5,4", Blocked(grid));
    }

    [Fact]
    public void The_agent_radius_grows_obstacles_by_whole_cells_it_reaches()
    {
        var obstacles = new NavObstacleSet();
        // This box fills exactly cell 4,4. Grown by 0.3 it spans 1.7..2.8 on both axes, which
        // reaches cells 3 to 5: three by three, the nine blocked cells below.
        obstacles.AddBox(new Vector3(2.25f, 1, 2.25f), new Vector3(0.25f, 1, 0.25f));
        var grid = NavGrid.Bake(TenByTen(radius: 0.3f), obstacles);
        // 0.3 reaches into the neighbouring cells (0.5 wide) but not the ones after.
        Assert.Equal(9, grid.Width * grid.Depth - grid.CountWalkable());
        // The corner cell meets the box at the point (2, 2), so its distance is 0 and it is
        // blocked even if the grown corners are round.
        Assert.False(grid.IsWalkable(new NavCell(3, 3)));
        // Cell 2 ends at x 1.5, which is 0.5 from the box and beyond the radius of 0.3.
        Assert.True(grid.IsWalkable(new NavCell(2, 4)));
    }

    [Fact]
    public void Rotated_boxes_and_cylinders_block_by_their_true_shape()
    {
        var obstacles = new NavObstacleSet();
        // A thin wall turned 45 degrees: a diagonal band, so the off-diagonal corners stay free.
        obstacles.AddBox(new Vector3(2.5f, 1, 2.5f), new Vector3(1.2f, 1, 0.05f), Rotations.Euler(0, 45, 0));
        // A square drawn round this cylinder would reach 8.1 and take in the cell at 8..8.5 on
        // both axes; the last assertion fails if the bake uses such bounds instead of the circle.
        obstacles.AddCylinder(new Vector3(7.5f, 1, 7.5f), 0.6f, 1);
        var grid = NavGrid.Bake(TenByTen(), obstacles);
        Assert.False(grid.IsWalkable(grid.WorldToCell(new Vector3(2.5f, 0, 2.5f))));
        // Together with the next two assertions this fixes the direction of the turn: the wall
        // runs from low x, high z to high x, low z. Its axis-aligned bounds, about 1.62..3.38,
        // would cover the two free corners as well.
        Assert.False(grid.IsWalkable(grid.WorldToCell(new Vector3(1.9f, 0, 3.1f))));
        Assert.True(grid.IsWalkable(grid.WorldToCell(new Vector3(1.9f, 0, 1.9f))));
        Assert.True(grid.IsWalkable(grid.WorldToCell(new Vector3(3.1f, 0, 3.1f))));
        Assert.False(grid.IsWalkable(grid.WorldToCell(new Vector3(7.9f, 0, 7.5f))));
        // A cell whose nearest point is 0.71 from the axis, beyond the radius.
        Assert.True(grid.IsWalkable(grid.WorldToCell(new Vector3(8.25f, 0, 8.25f))));
    }

    /// <summary>
    /// The box is 0.08 high, so each row tests a thin slice at one height. The last two rows share
    /// the height 1 and differ in layer alone, which shows that the mask frees the third.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f, true)]   // a kerb under the step height
    [InlineData(0, 2.5f, true)]    // an arch above the agent
    [InlineData(3, 1f, true)]      // a layer outside the mask
    [InlineData(0, 1f, false)]
    public void Only_shapes_at_body_height_on_obstacle_layers_block(int layer, float centreY, bool walkable)
    {
        var obstacles = new NavObstacleSet();
        obstacles.AddBox(new Vector3(2.5f, centreY, 2.5f), new Vector3(1, 0.04f, 1), layer);
        var settings = TenByTen() with { ObstacleLayers = LayerMask.Everything.Without(3) };
        var grid = NavGrid.Bake(settings, obstacles);
        Assert.Equal(walkable, grid.IsWalkable(grid.WorldToCell(new Vector3(2.5f, 0, 2.5f))));
    }

    /// <summary>
    /// Inputs are measured from the grid corner and shifted by the origin of -5 in the test. For
    /// example, 3.2 / 0.5 = 6.4 gives cell 6, while 10 gives 20, one past the end, and is clamped
    /// to 19. The -0.01 row catches rounding toward zero, which would report a point just outside
    /// as on the grid.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0, true)]
    [InlineData(9.99f, 9.99f, 19, 19, true)]
    [InlineData(10f, 3.2f, 19, 6, false)]
    [InlineData(-0.01f, 3.2f, 0, 6, false)]
    [InlineData(-50f, 60f, 0, 19, false)]
    public void World_points_map_to_cells_clamped_onto_the_grid(float x, float z, int cellX, int cellZ, bool onGrid)
    {
        var grid = new NavGrid(TenByTen() with { Origin = new Vector3(-5, 1.5f, -5) });
        // The height of 7 differs from the origin's 1.5 on purpose: it must not affect the cell,
        // and the centre below takes its height from the origin.
        var p = new Vector3(x - 5, 7, z - 5);
        Assert.Equal(new NavCell(cellX, cellZ), grid.WorldToCell(p));
        Assert.Equal(onGrid, grid.TryWorldToCell(p, out _));
        var centre = grid.CellCentre(new NavCell(cellX, cellZ));
        Assert.Equal(new Vector3(cellX * 0.5f + 0.25f - 5, 1.5f, cellZ * 0.5f + 0.25f - 5), centre);
    }

    [Fact]
    public void The_nearest_walkable_cell_is_nearest_by_distance_and_found_from_off_the_grid()
    {
        string[] map =
        {
            "..........",
            ".#######..",
            ".#######..",
            ".#######..",
            "..........",
        };
        var grid = NavMaps.FromText(map);
        // Inside the block, nearer its right side.
        Assert.True(grid.TryFindNearestWalkable(new Vector3(6.6f, 0, 2.5f), out var cell));
        // Cell 8,2 and the open rows above and below are all two cells away, so real distance
        // decides: 1.9 to the centre on the right against 2.0 up or down.
        Assert.Equal(new NavCell(8, 2), cell);
        Assert.True(grid.TryFindNearestWalkable(new Vector3(3.5f, 0, 1.6f), out cell));
        Assert.Equal(new NavCell(3, 0), cell);
        Assert.True(grid.TryFindNearestWalkable(new Vector3(-30f, 0, 2.5f), out cell));
        Assert.Equal(new NavCell(0, 2), cell);
        // With no walkable cell at all the search has to end and return false.
        Assert.False(NavMaps.FromText("##", "##").TryFindNearestWalkable(Vector3.One, out _));
    }

    [Fact]
    public void Line_of_sight_does_not_slip_between_diagonal_blocked_cells()
    {
        var grid = NavMaps.FromText(
            "....",
            ".#..",
            "..#.",
            "....");
        // This diagonal runs through the middle of both blocked cells; the next one passes through
        // open cells alone and meets them just at their shared corner, (2, 2).
        Assert.False(grid.HasLineOfSight(new Vector3(0.5f, 0, 0.5f), new Vector3(3.5f, 0, 3.5f)));
        // Exactly through the corner shared by the two blocked cells.
        Assert.False(grid.HasLineOfSight(new Vector3(3.5f, 0, 0.5f), new Vector3(0.5f, 0, 3.5f)));
        Assert.True(grid.HasLineOfSight(new Vector3(0.5f, 0, 3.5f), new Vector3(0.5f, 0, 0.5f)));
        // Row 0 is open, but the end lies past the four cells of the grid, and leaving the grid
        // counts as blocked sight.
        Assert.False(grid.HasLineOfSight(new Vector3(0.5f, 0, 0.5f), new Vector3(9f, 0, 0.5f)));
    }

    /// <summary>
    /// Each row changes the defaults in one respect, apart from the 5000 by 5000 grid, whose 25
    /// million cells are refused for their number. It is public and static because MemberData reads
    /// it by name.
    /// </summary>
    public static TheoryData<NavGridSettings> BadSettings => new()
    {
        new NavGridSettings { CellSize = 0 },
        new NavGridSettings { CellSize = float.NaN },
        new NavGridSettings { Width = 0 },
        new NavGridSettings { Width = 5000, Depth = 5000 },
        new NavGridSettings { AgentRadius = -1 },
        new NavGridSettings { AgentHeight = 0.05f },
        new NavGridSettings { Origin = new Vector3(float.PositiveInfinity, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void Settings_no_grid_can_be_built_from_are_refused(NavGridSettings settings)
    {
        // ThrowsAny also accepts derived types such as ArgumentOutOfRangeException.
        Assert.ThrowsAny<ArgumentException>(() => new NavGrid(settings));
    }

    [Fact]
    public void Bad_obstacles_are_refused()
    {
        var set = new NavObstacleSet();
        Assert.ThrowsAny<ArgumentException>(() => set.AddBox(Vector3.Zero, new Vector3(-1, 1, 1)));
        // A default quaternion has length zero and is no rotation, unlike Quaternion.Identity.
        Assert.ThrowsAny<ArgumentException>(() => set.AddBox(Vector3.Zero, Vector3.One, default(Quaternion)));
        Assert.ThrowsAny<ArgumentException>(() => set.AddCylinder(new Vector3(float.NaN, 0, 0), 1, 1));
        Assert.ThrowsAny<ArgumentException>(() => set.AddCylinder(Vector3.Zero, 1, 1, layer: 40));
        // One set takes all four refused calls, so a count of 0 shows that a shape is checked
        // before it is stored.
        Assert.Equal(0, set.Count);
    }
}
