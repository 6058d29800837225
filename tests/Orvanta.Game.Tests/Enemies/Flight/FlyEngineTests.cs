/*
 * Tests flight along a path of waypoints: the order of arrival, the blend of FlyingParam, the
 * return home, and who may move the model. Each test builds a FlyerRig, ticks or adjusts it, and
 * reads position, state and currPoint afterwards. Flight needs both the IsFlying flag and the
 * "Flying" state, and only the client that simulates the enemy moves it.
 */
using System.Numerics;
using Orvanta.Game.Enemies.Flight;

namespace Orvanta.Game.Tests.Enemies.Flight;

public class FlyEngineTests
{
    /// <summary>
    /// Each entry is a position and the FlyingParam its node asks for; the values 1, 0 and 0.5 make
    /// the blend change direction between legs.
    /// </summary>
    static readonly (Vector3, float?)[] ThreePoints = [(new(0, 2, 2), 1f), (new(2, 2, 2), 0f), (new(2, 2, 0), 0.5f)];

    [Fact]
    public void A_flyer_reaches_each_waypoint_in_order_blends_towards_its_node_and_ends_home_playing_the_end_state()
    {
        using var t = new TestEngine();
        var rig = new FlyerRig(t, ThreePoints);
        t.Tick();
        rig.StartFlying();
        var reached = new List<(int Point, Vector3 At, float Param)>();
        var legStartParam = new List<float> { rig.FlyingParam };
        int last = 0;
        // The frame limit makes a stuck flyer fail at the check on reached points instead of
        // looping for ever.
        for (int frame = 0; frame < 600 && reached.Count < 3; frame++)
        {
            // Taken before the tick, because the tick that ends the last leg also puts the model
            // back home and would hide where it arrived.
            var before = rig.Model.Position;
            t.Tick();
            if (rig.Model.Position != before) Assert.True(rig.Ai.IsInvulnerable, "a flying enemy can be hurt");
            // A leg is over when currPoint changes or the "Flying" state is left. The second test
            // catches the end of the path, where currPoint returns to 0.
            if (rig.Fly.currPoint == last && rig.FlightState == FlightAnimatorNames.FlyingState) continue;
            reached.Add((last, before, rig.FlyingParam));
            legStartParam.Add(rig.FlyingParam);
            last = rig.Fly.currPoint;
        }

        Assert.Equal([0, 1, 2], reached.Select(r => r.Point));
        for (int i = 0; i < 3; i++)
        {
            // The position is from just before the arriving tick, so the 0.2 is widened by an
            // allowance for one frame of travel.
            Assert.True(Vector3.Distance(reached[i].At, rig.Waypoints[i].Position) < 0.2f + 1.2f * TestEngine.FrameTime, $"waypoint {i} was not reached");
            float node = rig.Fly.wayNode[i]!.flyingParam;
            // The parameter only has to end the leg nearer to the node's value than it began; it
            // need not reach it.
            Assert.True(MathF.Abs(reached[i].Param - node) < MathF.Abs(legStartParam[i] - node), $"FlyingParam did not move towards node {i}");
        }
        Assert.Equal(Vector3.Zero, rig.Model.LocalPosition);
        Assert.Equal(Quaternion.Identity, rig.Model.LocalRotation);
        Assert.Equal("Empty Override", rig.FlightState);
        Assert.Equal(0, rig.Fly.currPoint);
        // Vulnerability returns one tick after landing, not in the landing tick itself.
        t.Tick();
        Assert.False(rig.Ai.IsInvulnerable);
        Assert.Equal(Vector3.Zero, rig.Model.LocalPosition);
    }

    [Fact]
    public void IsFlying_outside_the_Flying_state_does_not_move_and_makes_the_enemy_vulnerable()
    {
        using var t = new TestEngine();
        var rig = new FlyerRig(t, ThreePoints);
        // Starts as true, so the false below proves that it was cleared.
        rig.Ai.IsInvulnerable = true;
        // Sets the flag without playing the state, so the flight layer stays in "Empty Override".
        rig.Animator.SetBool(FlightAnimatorNames.IsFlying, true);
        t.Tick(30);
        Assert.Equal(Vector3.Zero, rig.Model.Position);
        Assert.False(rig.Ai.IsInvulnerable);
    }

    [Fact]
    public void A_mirrored_flyer_stays_where_the_network_puts_it_and_still_counts_the_waypoint_it_reaches()
    {
        using var t = new TestEngine();
        var rig = new FlyerRig(t, ThreePoints);
        rig.Ai.IsLocal = false;
        t.Tick();
        rig.StartFlying();
        t.Tick(30);
        Assert.Equal(Vector3.Zero, rig.Model.Position);
        Assert.False(rig.Ai.IsInvulnerable);
        // Stands in for a network update that places the model 0.1 from the waypoint, near enough
        // to count as reached.
        rig.Model.Position = rig.Waypoints[0].Position + new Vector3(0.1f, 0, 0);
        t.Tick();
        Assert.Equal(1, rig.Fly.currPoint);
    }

    [Fact]
    public void The_path_is_the_parent_then_its_descendants_in_hierarchy_order_with_a_missing_node_left_empty()
    {
        using var t = new TestEngine();
        var rig = new FlyerRig(t, (Vector3.Zero, 0.1f), (Vector3.One, 0.2f), (Vector3.UnitX, 0.3f));
        // Created last but placed under waypoint 1, so it must come before waypoint 2 in the path;
        // it gets no FlyNode.
        t.Engine.World.CreateObject("Nested", rig.Waypoints[1]);
        var warnings = new List<string>();
        // Subscribed before the tick, since the path is gathered and the warning written during
        // it.
        t.Engine.Log.Written += e => warnings.Add(e.Message);
        t.Tick();
        Assert.Equal(["Waypoint 0", "Waypoint 1", "Nested", "Waypoint 2"], rig.Fly.waypoints.Select(w => w.GameObject.Name));
        Assert.Equal(new float?[] { 0.1f, 0.2f, null, 0.3f }, rig.Fly.wayNode.Select(n => n?.flyingParam));
        Assert.Contains(warnings, m => m.Contains("'Nested' has no FlyNode"));
    }
}
