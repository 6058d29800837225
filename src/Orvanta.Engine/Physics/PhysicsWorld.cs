using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Timing;
using JWorld = Jitter2.World;

namespace Orvanta.Engine.Physics;

/// <summary>
/// The physics of the running game, simulated by Jitter2. Rigid bodies and colliders join it when
/// they are enabled and leave it when disabled or destroyed. Each physics step, after the
/// components' physics-step moment:
/// <code>
///  1. transforms moved by game code move their bodies (a dynamic body jumps there; a kinematic
///     body or a moving collider without a body sweeps there, pushing what is in the way)
///  2. forces, drag and the simulation step
///  3. bodies write their pose to their transforms
///  4. trigger callbacks: exits, then enters, then stays; then collision callbacks in the same order
/// </code>
/// Each callback goes first to the components of the trigger's object (for a collision, those of
/// the collider that joined the simulation first), then to the other object's. Queries see the
/// world as of the last step plus the colliders added since; <see cref="SyncTransforms"/> makes
/// transforms moved since then count.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepService, IDisposable
{
    /// <summary>Every layer but "Ignore Raycast" (2): the mask of queries that are given none.</summary>
    public static readonly LayerMask DefaultRaycastLayers = LayerMask.Everything.Without(2);

    readonly GameEngine engine;
    readonly uint[] ignoredLayers = new uint[32];
    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> colliders = new();
    readonly List<Collider> triggers = new();
    JWorld? world;
    long worldBytes;
    Vector3 gravity = new(0, -9.81f, 0);
    int substeps = 1;
    int nextColliderId;
    bool disposed;

    internal PhysicsWorld(GameEngine engine)
    {
        this.engine = engine;
        rayPre = AcceptProxy;
        rayPost = AcceptRayResult;
        sweepPre = AcceptProxy;
        sweepPost = AcceptSweepResult;
    }

    ~PhysicsWorld() => ReleaseWorld();

    /// <summary>Acceleration of bodies that use gravity, in units per second squared.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = JitterConvert.CheckFinite(value, nameof(Gravity));
            if (world is not null) world.Gravity = gravity.ToJitter();
        }
    }

    /// <summary>Lets Jitter2 spread a step over worker threads. Off by default: single-threaded steps repeat exactly.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Solver sub-steps per physics step (1 or more); more is steadier for stacks and joints, and slower.</summary>
    public int Substeps
    {
        get => substeps;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "A step has at least one sub-step.");
            substeps = value;
            if (world is not null) world.SubstepCount = value;
        }
    }

    /// <summary>Enabled colliders in the simulation.</summary>
    public int ColliderCount => colliders.Count;
    /// <summary>Enabled rigid bodies in the simulation.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Makes colliders on two layers pass through each other (and not trigger each other), or not.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        LayerMask.CheckLayer(layerA);
        LayerMask.CheckLayer(layerB);
        if (ignore)
        {
            ignoredLayers[layerA] |= 1u << layerB;
            ignoredLayers[layerB] |= 1u << layerA;
        }
        else
        {
            ignoredLayers[layerA] &= ~(1u << layerB);
            ignoredLayers[layerB] &= ~(1u << layerA);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        (ignoredLayers[LayerMask.CheckLayer(layerA)] & (1u << LayerMask.CheckLayer(layerB))) != 0;

    void IFixedStepService.Step(Clock clock) => Simulate(clock.FixedDeltaTime);

    /// <summary>One physics step of <paramref name="dt"/> seconds (the engine calls it; benchmarks too).</summary>
    internal void Simulate(float dt)
    {
        if (world is null || dt <= 0) return;
        RemoveDestroyed();
        SyncIn(dt, sweep: true);
        world.Step(dt, MultiThreaded);
        SyncOut();
        GatherTriggers();
        GatherCollisions();
        CommitContacts();
    }

    /// <summary>
    /// Frees the simulation's native memory at the end of a run. Bodies and colliders let go of it
    /// (no exits are sent); the engine's physics is unusable afterwards.
    /// </summary>
    public void Dispose()
    {
        foreach (var rb in bodies)
        {
            rb.registered = false;
            rb.body = null;
            rb.members.Clear();
        }
        foreach (var c in colliders)
        {
            c.registered = false;
            c.ownBody = null;
            c.shape = null;
            c.member = null;
            c.attached = null;
        }
        bodies.Clear();
        colliders.Clear();
        triggers.Clear();
        ReleaseWorld();
        GC.SuppressFinalize(this);
    }

    /// <summary>Whether two colliders may touch: not parts of one body, layers not ignored; triggers only beside a body.</summary>
    internal bool MayTouch(Collider a, Collider b, bool forTriggers)
    {
        if (!forTriggers && (a.IsTrigger || b.IsTrigger)) return false;
        var bodyA = a.attached;
        var bodyB = b.attached;
        if (bodyA is not null && bodyA == bodyB) return false;
        // Two colliders with no body between them never report (level geometry against itself).
        if (forTriggers && bodyA is null && bodyB is null) return false;
        return (ignoredLayers[a.GameObject.Layer] & (1u << b.GameObject.Layer)) == 0;
    }

    internal JWorld EnsureWorld()
    {
        if (world is not null) return world;
        ObjectDisposedException.ThrowIf(disposed, this);
        // Created on first use: most engines (menus, tests of other systems) never simulate anything.
        world = new JWorld
        {
            Gravity = gravity.ToJitter(),
            SubstepCount = substeps,
            BroadPhaseFilter = new ContactFilter(this),
        };
        world.PreSubStep += FreeUprightBodiesFromWalls;
        worldBytes = Math.Max(1, world.RawData.TotalBytesAllocated);
        GC.AddMemoryPressure(worldBytes);
        return world;
    }

    void ReleaseWorld()
    {
        disposed = true;
        var w = Interlocked.Exchange(ref world, null);
        if (w is null) return;
        w.Dispose();
        GC.RemoveMemoryPressure(worldBytes);
    }
}
