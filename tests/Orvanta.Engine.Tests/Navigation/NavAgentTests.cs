/*
 * Walks a NavAgent over a small map with a wall between start and goal and checks its movement
 * frame by frame. The constructor gives the grid to the engine's navigation, Agent places a walker
 * at the start, and Run ticks the engine while a Trace keeps the worst values seen. Most tests set
 * a destination, run long enough to arrive and then check the final position. Others change the
 * agent or the grid on the way: stopping, disabling, warping or closing a route.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;

namespace Orvanta.Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    /// <summary>
    /// The wall leaves two free rows at one end and one at the other, so there is a way round on
    /// both sides and the straight line from S to G is blocked.
    /// </summary>
    static readonly string[] Map =
    {
        "..............",
        "..............",
        "......#.......",
        "......#.......",
        ".S....#....G..",
        "......#.......",
        "......#.......",
        "..............",
    };

    readonly TestEngine t = new();
    readonly NavGrid grid = NavMaps.FromText(Map);
    readonly Vector3 start = NavMaps.Find('S', Map);
    readonly Vector3 goal = NavMaps.Find('G', Map);

    public NavAgentTests() => t.Engine.Navigation.Grid = grid;

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The setup runs before the first tick, so the agent never moves with other settings.
    /// </summary>
    NavAgent Agent(Action<NavAgent>? setup = null)
    {
        var go = t.Engine.World.CreateObject("walker", start, Quaternion.Identity);
        var agent = go.AddComponent<NavAgent>();
        setup?.Invoke(agent);
        return agent;
    }

    sealed class Trace
    {
        public float MaxSpeed, MaxSpeedChange, MaxTurn;
        public bool LeftWalkable;
    }

    /// <summary>
    /// Expects an agent at rest: the last speed starts at 0, so the first speed change would be
    /// wrong for one already moving.
    /// </summary>
    Trace Run(NavAgent agent, int frames)
    {
        var trace = new Trace();
        var pos = agent.Transform.Position;
        var rot = agent.Transform.Rotation;
        float speed = 0;
        for (int i = 0; i < frames; i++)
        {
            t.Tick();
            var now = agent.Transform.Position;
            float s = agent.Velocity.Length();
            // Speed is taken from the distance really moved, not from Velocity, so a sudden jump
            // of the transform shows up.
            trace.MaxSpeed = MathF.Max(trace.MaxSpeed, Vector3.Distance(now, pos) / TestEngine.FrameTime);
            trace.MaxSpeedChange = MathF.Max(trace.MaxSpeedChange, MathF.Abs(s - speed));
            trace.MaxTurn = MathF.Max(trace.MaxTurn, Rotations.Angle(rot, agent.Transform.Rotation));
            // Once set it stays set, so a single frame inside a blocked cell is enough to fail.
            trace.LeftWalkable |= !grid.IsWalkable(grid.WorldToCell(now));
            pos = now; speed = s; rot = agent.Transform.Rotation;
        }
        return trace;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_around_the_wall_within_its_limits_and_stops_at_the_stopping_distance(float stoppingDistance)
    {
        var agent = Agent(a => { a.Speed = 4; a.Acceleration = 6; a.AngularSpeed = 180; a.StoppingDistance = stoppingDistance; });
        Assert.True(agent.SetDestination(goal));
        Assert.False(agent.PathPending);
        // The path is ready without a tick, and its length includes the way round the wall, so it
        // must exceed the straight line.
        Assert.True(agent.RemainingDistance > Vector3.Distance(start, goal));

        var trace = Run(agent, 600);

        Assert.False(trace.LeftWalkable);
        // The lower bound shows that the agent really got up to its speed of 4; the upper one
        // leaves room for rounding.
        Assert.InRange(trace.MaxSpeed, 3.9f, 4.001f);
        // Speeding up and braking stay within the acceleration; the last step onto the spot may brake a little harder.
        Assert.True(trace.MaxSpeedChange <= 6 * TestEngine.FrameTime * 1.5f, $"speed change {trace.MaxSpeedChange}");
        // 180 degrees a second is 3 degrees a frame at sixty frames a second.
        Assert.True(trace.MaxTurn <= 180 * TestEngine.FrameTime + 0.01f, $"turn {trace.MaxTurn}");
        Assert.Equal(stoppingDistance, Vector3.Distance(agent.Transform.Position, goal), 2);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        // Arriving does not drop the path, unlike disabling or warping.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void A_stopped_agent_brakes_to_a_halt_and_goes_on_when_released()
    {
        var agent = Agent(a => { a.Speed = 3; a.Acceleration = 10; });
        agent.SetDestination(goal);
        t.Tick(30);
        agent.IsStopped = true;
        // Braking from 3 at 10 a second takes 0.3 seconds, or 18 frames, so the agent stands still
        // after 20.
        t.Tick(20);
        var held = agent.Transform.Position;
        t.Tick(60);

        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        // No new destination is set, so the agent has to go on along the path it kept.
        t.Tick(600);
        Assert.Equal(0, Vector3.Distance(agent.Transform.Position, goal), 2);
    }

    [Fact]
    public void A_disabled_agent_stays_where_it_is()
    {
        var agent = Agent();
        agent.SetDestination(goal);
        t.Tick(20);
        agent.Enabled = false;
        var at = agent.Transform.Position;
        // A disabled agent refuses destinations, and the path it had is gone as well.
        Assert.False(agent.SetDestination(start));
        t.Tick(120);

        Assert.Equal(at, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Without_a_grid_a_destination_is_refused_and_the_agent_stays()
    {
        t.Engine.Navigation.Grid = null;
        var agent = Agent();
        Assert.False(agent.SetDestination(goal));
        t.Tick(30);
        Assert.Equal(start, agent.Transform.Position);
        // There is still no grid here, so bad coordinates are rejected before the grid is looked
        // at; a valid point only returns false.
        Assert.Throws<ArgumentException>(() => agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.Speed = -1);
    }

    [Fact]
    public void A_new_destination_or_a_changed_grid_is_planned_again()
    {
        var agent = Agent(a => a.Speed = 5);
        agent.SetDestination(goal);
        t.Tick(30);
        var back = new Vector3(1.5f, 0, 0.5f);
        agent.SetDestination(back);
        Run(agent, 300);
        Assert.Equal(0, Vector3.Distance(agent.Transform.Position, back), 2);

        // Close the way it would take; the agent goes round the other end of the wall.
        agent.SetDestination(goal);
        bool throughTop = agent.Corners.Any(c => c.Z < 2);
        // Closes a whole row except x = 0. The agent stands in the row at z = 0, and without that
        // gap closing row 1 would shut it in. SetDestination is not called again, so the agent has
        // to notice the change itself.
        for (int x = 0; x < grid.Width; x++) grid.SetWalkable(new NavCell(x, throughTop ? 1 : 6), x == 0);
        var trace = Run(agent, 600);
        Assert.False(trace.LeftWalkable);
        Assert.Equal(0, Vector3.Distance(agent.Transform.Position, goal), 2);
    }

    [Fact]
    public void An_agent_told_a_moving_target_every_frame_keeps_up_around_the_wall()
    {
        var agent = Agent(a => { a.Speed = 4; a.StoppingDistance = 1; });
        var traceBlocked = false;
        float farthestLate = 0;
        for (int frame = 0; frame < 900; frame++)
        {
            // The target paces up and down on the far side of the wall at 2 units a second.
            float z = 4.5f + 3.5f * MathF.Sin(frame * TestEngine.FrameTime * 2 / 3.5f);
            // The target moves between z = 1 and z = 8, and dividing by 3.5 inside the sine makes
            // its top speed 2.
            var target = new Vector3(9.5f, 0, z);
            agent.SetDestination(target);
            t.Tick();
            traceBlocked |= !grid.IsWalkable(grid.WorldToCell(agent.Transform.Position));
            // The first 600 frames are left out, as the agent needs them to get round the wall and
            // catch up.
            if (frame > 600) farthestLate = MathF.Max(farthestLate, Vector3.Distance(agent.Transform.Position, target));
        }
        Assert.False(traceBlocked);
        // The range lies around the stopping distance of 1, since the agent trails a target that
        // keeps moving.
        Assert.InRange(farthestLate, 0.5f, 1.6f);
    }

    /// <summary>
    /// Stands in for a character controller that moves the object itself and takes only the
    /// direction and speed from the agent.
    /// </summary>
    sealed class FollowDesiredVelocity : Component
    {
        public NavAgent Agent = null!;
        protected internal override void OnFrame() => Transform.Position += Agent.DesiredVelocity * Time.DeltaTime;
    }

    [Fact]
    public void With_position_updates_off_the_agent_only_steers_and_a_controller_can_follow_it()
    {
        var agent = Agent(a => { a.UpdatePosition = false; a.UpdateRotation = false; a.StoppingDistance = 0.5f; });
        agent.SetDestination(goal);
        t.Tick(5);
        Assert.Equal(start, agent.Transform.Position);
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);
        Assert.True(agent.DesiredVelocity.Length() > 0);
        // A positive dot product means that the wanted velocity points towards the next steering
        // target and not away from it.
        Assert.True(Vector3.Dot(agent.DesiredVelocity, agent.SteeringTarget - start) > 0);

        // From here the component moves the transform, and the agent has to steer from wherever
        // that puts it.
        agent.GameObject.AddComponent(new FollowDesiredVelocity { Agent = agent });
        var trace = Run(agent, 900);
        Assert.False(trace.LeftWalkable);
        Assert.InRange(Vector3.Distance(agent.Transform.Position, goal), 0.4f, 0.6f);
    }

    [Fact]
    public void Warp_moves_at_once_and_drops_the_path()
    {
        var agent = Agent();
        agent.SetDestination(goal);
        t.Tick(10);
        Assert.True(agent.Warp(new Vector3(10.5f, 0, 1.5f)));
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(10.5f, 0, 1.5f), agent.Transform.Position);
        // This spot is inside the wall. Warp returns false but still moves the agent there, and
        // without a path it stays, as the last check shows.
        Assert.False(agent.Warp(new Vector3(6.5f, 0, 3.5f)));
        t.Tick(10);
        Assert.Equal(new Vector3(6.5f, 0, 3.5f), agent.Transform.Position);
    }
}
