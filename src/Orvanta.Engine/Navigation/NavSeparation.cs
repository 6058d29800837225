using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Navigation;

/// <summary>
/// Keeps agents with a radius from standing inside one another: after every agent has moved, each
/// overlapping pair is pushed apart along the ground, half the overlap each, onto walkable cells
/// only. Agents that only steer (not moving their object) are left where they are.
/// </summary>
static class NavSeparation
{
    public static void Apply(IReadOnlyList<Component> agents, NavGrid? grid)
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = (NavAgent)agents[i];
            if (!Takes(a)) continue;
            for (int j = i + 1; j < agents.Count; j++)
            {
                var b = (NavAgent)agents[j];
                if (Takes(b)) Separate(a, b, i, j, grid);
            }
        }
    }

    static bool Takes(NavAgent agent) =>
        agent.Radius > 0 && agent.UpdatePosition && agent.IsActiveAndEnabled && !agent.GameObject.IsDestroyPending;

    static void Separate(NavAgent a, NavAgent b, int i, int j, NavGrid? grid)
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        var apart = new Vector2(pb.X - pa.X, pb.Z - pa.Z);
        float reach = a.Radius + b.Radius;
        float distance = apart.Length();
        if (distance >= reach) return;
        // Two on the very same spot part along a direction fixed by their order, so runs repeat.
        var dir = distance > 1e-5f ? apart / distance : new Vector2(MathF.Cos(i * 2.4f + j), MathF.Sin(i * 2.4f + j));
        var push = dir * ((reach - distance) / 2);
        Move(a, pa - new Vector3(push.X, 0, push.Y), grid);
        Move(b, pb + new Vector3(push.X, 0, push.Y), grid);
    }

    static void Move(NavAgent agent, Vector3 to, NavGrid? grid)
    {
        if (grid is not null && (!grid.TryWorldToCell(to, out var cell) || !grid.IsWalkable(cell))) return;
        agent.Transform.Position = to;
    }
}
