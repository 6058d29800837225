using System.Numerics;

namespace Orvanta.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation grid toward a destination, with speed, acceleration and
/// turning limits. Paths are planned at once, so <see cref="PathPending"/> is always false. A
/// disabled agent does not move and forgets its path. With <see cref="UpdatePosition"/> off the
/// agent only steers: a character controller reads <see cref="DesiredVelocity"/> and moves the
/// object itself, and the agent follows from wherever the object is.
/// </summary>
public sealed partial class NavAgent : Core.Component
{
    readonly List<Vector3> path = new();
    float speed = 3.5f;
    float acceleration = 8f;
    float angularSpeed = 120f;
    float stoppingDistance;
    float radius;

    /// <summary>The last destination given.</summary>
    public Vector3 Destination { get => destination; set => SetDestination(value); }

    /// <summary>While true the agent brakes to a halt on its path and keeps it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The agent stops this far (along the path) before the end.</summary>
    public float StoppingDistance { get => stoppingDistance; set => stoppingDistance = NonNegative(value, nameof(StoppingDistance)); }

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get => speed; set => speed = NonNegative(value, nameof(Speed)); }

    /// <summary>Largest change of speed per second, speeding up and braking alike.</summary>
    public float Acceleration { get => acceleration; set => acceleration = NonNegative(value, nameof(Acceleration)); }

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get => angularSpeed; set => angularSpeed = NonNegative(value, nameof(AngularSpeed)); }

    /// <summary>How far other agents keep from this one's centre; 0 (the default) lets them pass through.</summary>
    public float Radius { get => radius; set => radius = NonNegative(value, nameof(Radius)); }

    /// <summary>The agent moves its object (else it only steers, see the class summary).</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>The agent turns its object toward where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The velocity the agent wants this moment: along the path at the speed it may go, zero when stopped or there.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    /// <summary>The velocity the agent moves with, within its acceleration limit.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float RemainingDistance { get; private set; }

    public bool HasPath => path.Count > 0;

    /// <summary>Always false: paths are planned as soon as a destination is given.</summary>
    public bool PathPending => false;

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    /// <summary>The path's points (its start, the turning points, its end). Read only.</summary>
    public IReadOnlyList<Vector3> Corners => path;

    /// <summary>The path point the agent is heading for; its own position without a path.</summary>
    public Vector3 SteeringTarget => HasPath ? path[nextCorner] : Transform.Position;

    /// <summary>
    /// Plans a path to <paramref name="target"/> (a blocked or unreachable spot is replaced by the
    /// nearest one the agent can walk to). False when the agent is not active or there is no grid.
    /// Does not clear <see cref="IsStopped"/>. Called every frame with a moving target, it plans anew
    /// only when the target has drifted past a cell or a tenth of the way left (or out of sight of
    /// the last leg); smaller drifts just move the path's end.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        RequireFinite(target, nameof(target));
        if (!IsActiveAndEnabled) return false;
        var nav = Engine.Navigation;
        if (nav.Grid is null) return false;
        bool samePlan = HasPath && pathGrid == nav.Grid && pathVersion == nav.Grid.Version;
        if (samePlan && Vector3.DistanceSquared(destination, target) < 1e-8f) return true;
        destination = target;
        if (samePlan && TryKeepPath(nav.Grid)) return true;
        Replan(nav);
        return HasPath;
    }

    /// <summary>Drops the path; the agent stands still until it gets a new destination.</summary>
    public void ResetPath()
    {
        path.Clear();
        nextCorner = 0;
        currentSpeed = 0;
        RemainingDistance = 0;
        DesiredVelocity = Vector3.Zero;
        Velocity = Vector3.Zero;
        PathStatus = NavPathStatus.Invalid;
        pathGrid = null;
    }

    /// <summary>Puts the agent at <paramref name="position"/> at once and drops its path. True when the spot is walkable.</summary>
    public bool Warp(Vector3 position)
    {
        RequireFinite(position, nameof(position));
        Transform.Position = position;
        ResetPath();
        var grid = Engine.Navigation.Grid;
        return grid is not null && grid.TryWorldToCell(position, out var cell) && grid.IsWalkable(cell);
    }

    protected internal override void OnDisabled() => ResetPath();

    static float NonNegative(float value, string name) =>
        float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be finite and not negative.");

    static void RequireFinite(Vector3 v, string name)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new ArgumentException($"{name} must be finite, not {v}.", name);
    }
}
