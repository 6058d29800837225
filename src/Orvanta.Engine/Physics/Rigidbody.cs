using System.Numerics;
using System.Text.Json.Serialization;
using Orvanta.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Orvanta.Engine.Physics;

/// <summary>
/// Makes its object a simulated body: gravity, forces, contacts. The colliders on the same object
/// are its shape and spread its mass; colliders on child objects move with it but neither collide
/// with it nor add to its mass (their contacts reach their own objects). After every physics step
/// the object's transform is set from the body; moving the transform from game code moves the
/// body there (a jump for a dynamic body, a sweep that pushes for a kinematic one).
/// </summary>
public sealed partial class Rigidbody : Component
{
    float mass = 1f;
    float drag;
    float angularDrag = 0.05f;
    bool useGravity = true;
    bool isKinematic;
    bool continuousCollision;
    RigidbodyConstraints constraints;

    // ---- kept by PhysicsWorld ----
    [JsonIgnore] internal JRigidBody? body;
    [JsonIgnore] internal bool registered;
    [JsonIgnore] internal readonly List<Collider> members = new();

    /// <summary>Mass in kilograms, greater than 0.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(float.IsFinite(value) && value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a finite number above 0.");
            mass = value;
            if (body is not null) RefreshMassAndMaterial();
        }
    }

    /// <summary>Linear drag: each step velocity loses Drag × step time of itself (4 stops a body within a second or so).</summary>
    public float Drag { get => drag; set => drag = JitterConvert.CheckNonNegative(value, nameof(Drag)); }

    /// <summary>Angular drag, the same rule for turning.</summary>
    public float AngularDrag { get => angularDrag; set => angularDrag = JitterConvert.CheckNonNegative(value, nameof(AngularDrag)); }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is not null) body.AffectedByGravity = value;
        }
    }

    /// <summary>Moved only by game code (transform, <see cref="MovePosition"/>), never by forces or contacts; pushes dynamic bodies.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body is not null) ApplyMotionType();
        }
    }

    /// <summary>
    /// World axes the body may not move along or turn about. A body with all rotation frozen is a
    /// character: walls (contacts steeper than 45 degrees) give it no friction, so it slides along them.
    /// </summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            if ((value & ~RigidbodyConstraints.FreezeAll) != 0) throw new ArgumentOutOfRangeException(nameof(value), value, "Unknown constraint flags.");
            if (constraints == value) return;
            constraints = value;
            if (body is not null) body.AllowedMotion = ToMotionAxes(value);
        }
    }

    /// <summary>
    /// Sweeps the body's motion so it cannot pass through thin walls between steps. Off by default:
    /// bodies the size of a character or a crate are caught without it at game speeds (a 0.2 wall
    /// at 10 units a second); small fast ones such as projectiles need it. It costs several times
    /// the collision work of a plain body.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (body is not null) body.EnableCcd = value;
        }
    }

    /// <summary>Whether the body is resting and skipped by the simulation until something wakes it.</summary>
    public bool IsSleeping => body is { IsActive: false };

    /// <summary>Where the simulation has the body (the transform's position before it joins).</summary>
    public Vector3 Position => body?.Position.ToNumerics() ?? Transform.Position;

    public Quaternion Rotation => body?.Orientation.ToNumerics() ?? Transform.Rotation;

    public void WakeUp() => body?.SetActivationState(true);

    protected internal override void OnEnabled() => Engine.Physics.AddRigidbody(this);
    protected internal override void OnDisabled() => Engine.Physics.RemoveRigidbody(this);
}
