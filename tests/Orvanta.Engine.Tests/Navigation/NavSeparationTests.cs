/*
 * Checks that a tick of the engine pushes overlapping navigation agents apart on the ground plane,
 * and that a push into a blocked cell is refused. The constructor gives the engine a grid before
 * agents are made; tests then place agents, tick once and read their positions.
 */
using System.Numerics;
using Orvanta.Engine.Navigation;

namespace Orvanta.Engine.Tests.Navigation;

public sealed class NavSeparationTests : IDisposable
{
    static readonly string[] Map =
    {
        "..........",
        "..........",
        "....#.....",
        "..........",
    };

    /// <summary>
    /// xUnit builds a new instance for each test case, so agents from one case cannot push those of
    /// another.
    /// </summary>
    readonly TestEngine t = new();

    public NavSeparationTests() => t.Engine.Navigation.Grid = NavMaps.FromText(Map);

    public void Dispose() => t.Dispose();

    NavAgent Agent(Vector3 at, float radius)
    {
        var agent = t.Engine.World.CreateObject("agent", at, Quaternion.Identity).AddComponent<NavAgent>();
        agent.Radius = radius;
        return agent;
    }

    static float Apart(NavAgent a, NavAgent b) =>
        Vector2.Distance(new(a.Transform.Position.X, a.Transform.Position.Z), new(b.Transform.Position.X, b.Transform.Position.Z));

    /// <summary>
    /// With offset 0.2 and radii of 0.5, the overlap is 1 - 0.2 = 0.8. Agents on the same spot give
    /// no direction to push in, yet must still end 1 apart.
    /// </summary>
    [Theory]
    // offset of the second agent, radii  ->  pushed apart to the sum of the radii
    [InlineData(0.2f, 0.5f, 0.5f)]
    [InlineData(0f, 0.5f, 0.5f)]      // on the very same spot
    [InlineData(0.3f, 0.4f, 0.2f)]
    public void Overlapping_agents_are_pushed_apart_to_their_radii(float offset, float ra, float rb)
    {
        var a = Agent(new Vector3(1.1f, 0, 0.6f), ra);
        var b = Agent(new Vector3(1.1f + offset, 0, 0.6f), rb);
        t.Tick();
        Assert.Equal(ra + rb, Apart(a, b), 0.001f);
        Assert.Equal(0, a.Transform.Position.Y);
    }

    [Fact]
    public void Agents_without_a_radius_or_already_apart_stay_put()
    {
        // Only 0.1 from its neighbour, so it is the zero radius that exempts it; the far agent is
        // 1.9 away, beyond the 1 of both radii.
        var ghost = Agent(new Vector3(1, 0, 0.6f), 0);
        var other = Agent(new Vector3(1.1f, 0, 0.6f), 0.5f);
        var far = Agent(new Vector3(3, 0, 0.6f), 0.5f);
        t.Tick();
        Assert.Equal(new Vector3(1, 0, 0.6f), ghost.Transform.Position);
        Assert.Equal(new Vector3(1.1f, 0, 0.6f), other.Transform.Position);
        Assert.Equal(new Vector3(3, 0, 0.6f), far.Transform.Position);
    }

    [Fact]
    public void A_push_into_an_obstacle_is_refused()
    {
        // The obstacle cell is just east of the first agent: the second is pushed, the first is not.
        var wall = NavMaps.Find('#', Map);
        var a = Agent(wall - new Vector3(0.6f, 0, 0), 0.5f);
        var b = Agent(wall - new Vector3(0.8f, 0, 0), 0.5f);
        t.Tick();
        Assert.Equal(wall - new Vector3(0.6f, 0, 0), a.Transform.Position, new Near());
        // The overlap of 0.8 is shared, 0.4 each. The second goes from 0.8 to 1.2 west of the
        // wall's centre; the first would land 0.2 from it, inside the cell, and stays. Its refused
        // half is not handed to the second.
        Assert.Equal(wall.X - 1.2f, b.Transform.Position.X, 0.001f);
    }

    sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;
        /// <summary>
        /// Equality within a tolerance allows no finer hash: near vectors must share one, so all
        /// do.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
