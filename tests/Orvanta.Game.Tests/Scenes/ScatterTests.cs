/*
 * Checks the seeded scattering of props over a rectangle: repeatable placement, the areas a mask
 * keeps free, and the height taken from a ground function. The tests call Scatter.Points directly
 * with a ScatterMask and need no engine.
 */
using System.Numerics;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Tests.Scenes;

public sealed class ScatterTests
{
    /// <summary>
    /// The corners are flat vectors, so their Y is compared with a point's world Z.
    /// </summary>
    static readonly Vector2 Min = new(-20, -20), Max = new(20, 20);

    [Fact]
    public void The_same_seed_places_the_same_things_and_another_seed_others()
    {
        var mask = new ScatterMask();
        var first = Scatter.Points(4, Min, Max, 2, mask);
        Assert.Equal(first, Scatter.Points(4, Min, Max, 2, mask));
        Assert.NotEqual(first.Select(p => p.Position), Scatter.Points(5, Min, Max, 2, mask).Select(p => p.Position));
        // The region is 40 by 40, so a spacing of 2 divides it into 20 x 20 = 400 squares, the
        // upper bound here.
        Assert.InRange(first.Count, 300, 400);
        Assert.All(first, p => Assert.True(p.Position.X >= Min.X && p.Position.X <= Max.X && p.Position.Z >= Min.Y && p.Position.Z <= Max.Y, $"{p.Position} is outside the region"));
    }

    [Fact]
    public void Nothing_lands_on_a_kept_spot_a_lane_or_a_cleared_rectangle_and_within_keeps_to_its_rectangle()
    {
        var spot = new Vector3(5, 0, 5);
        // The lane's 2 is a distance to each side of its centre line, so the strip kept free is 4
        // wide.
        var mask = new ScatterMask().Around(spot, 3).Lane(new Vector3(-20, 0, 0), new Vector3(20, 0, 0), 2).Clear(new Vector3(-15, 0, -15), new Vector3(-5, 0, -5));
        var points = Scatter.Points(9, Min, Max, 1.5f, mask);
        Assert.NotEmpty(points);
        foreach (var p in points)
        {
            Assert.True(Vector3.Distance(p.Position, spot) >= 3, $"{p.Position} is on the spot");
            Assert.True(MathF.Abs(p.Position.Z) >= 2, $"{p.Position} is on the lane");
            Assert.False(p.Position.X is >= -15 and <= -5 && p.Position.Z is >= -15 and <= -5, $"{p.Position} is in the cleared rectangle");
        }
        var inside = Scatter.Points(9, Min, Max, 1.5f, mask.Within(new Vector3(0, 0, 0), new Vector3(10, 0, 10)));
        Assert.NotEmpty(inside);
        Assert.All(inside, p => Assert.True(p.Position.X is >= 0 and <= 10 && p.Position.Z is >= 0 and <= 10, $"{p.Position} is outside the allowed rectangle"));
    }

    [Fact]
    public void Points_stand_on_the_ground_they_are_given_and_a_spacing_of_nothing_is_refused()
    {
        var points = Scatter.Points(1, Min, Max, 4, new ScatterMask(), ground: (x, z) => x * 0.5f);
        // The slope makes the expected height easy to derive: a point at X = 8 must stand at Y =
        // 4, to four decimals.
        Assert.All(points, p => Assert.Equal(p.Position.X * 0.5f, p.Position.Y, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => Scatter.Points(1, Min, Max, 0, new ScatterMask()));
    }
}
