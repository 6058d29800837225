using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Navigation;

/// <summary>
/// The current walkable grid and the frame service that moves every enabled <see cref="NavAgent"/>
/// along its path, after the components' frame moment and the routines.
/// </summary>
public sealed class NavigationSystem : IFrameService
{
    readonly World world;
    NavGrid? grid;
    NavPathfinder? pathfinder;

    public NavigationSystem(World world)
    {
        this.world = world;
    }

    /// <summary>The grid agents walk on; null (the default) leaves agents without paths. Set it per scene.</summary>
    public NavGrid? Grid
    {
        get => grid;
        set
        {
            if (grid == value) return;
            grid = value;
            pathfinder = value is null ? null : new NavPathfinder(value);
        }
    }

    /// <summary>Plans a path on the current grid into <paramref name="result"/>; Invalid without a grid.</summary>
    public NavPathStatus FindPath(Vector3 from, Vector3 to, List<Vector3> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (pathfinder is null)
        {
            result.Clear();
            return NavPathStatus.Invalid;
        }
        return pathfinder.FindPath(from, to, result);
    }

    public void Advance(Clock clock)
    {
        var agents = world.ComponentsOfExactType(typeof(NavAgent));
        for (int i = 0; i < agents.Count; i++)
        {
            var agent = (NavAgent)agents[i];
            if (agent.IsActiveAndEnabled && !agent.GameObject.IsDestroyPending) agent.Step(this, clock.DeltaTime);
        }
        NavSeparation.Apply(agents, grid);
    }
}
