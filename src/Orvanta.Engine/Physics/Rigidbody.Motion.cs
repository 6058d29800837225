using System.Numerics;
using System.Text.Json.Serialization;

namespace Orvanta.Engine.Physics;

// Velocities, forces and kinematic moves.
public sealed partial class Rigidbody
{
    [JsonIgnore] Vector3 velocity;
    [JsonIgnore] Vector3 angularVelocity;
    /// <summary>Force and acceleration added since the last step, as an acceleration.</summary>
    [JsonIgnore] Vector3 pendingAcceleration;
    [JsonIgnore] Vector3? movePosition;
    [JsonIgnore] Quaternion? moveRotation;

    /// <summary>Linear velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => body?.Velocity.ToNumerics() ?? velocity;
        set
        {
            velocity = JitterConvert.CheckFinite(value, nameof(Velocity));
            if (body is null) return;
            body.Velocity = value.ToJitter();
            if (value != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => body?.AngularVelocity.ToNumerics() ?? angularVelocity;
        set
        {
            angularVelocity = JitterConvert.CheckFinite(value, nameof(AngularVelocity));
            if (body is null) return;
            body.AngularVelocity = value.ToJitter();
            if (value != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Pushes the body: a force or acceleration acts over the next physics step, an impulse or
    /// velocity change at once. A kinematic body ignores it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        JitterConvert.CheckFinite(force, nameof(force));
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode.");
        }
    }

    /// <summary>An instant push of <paramref name="impulse"/> (momentum: mass × velocity change).</summary>
    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceMode.Impulse);

    /// <summary>
    /// Moves a kinematic body to a world position during the next physics step, sweeping and
    /// pushing what is in the way (farther than a step can sweep, it jumps). A dynamic body jumps there.
    /// </summary>
    public void MovePosition(Vector3 position) => movePosition = JitterConvert.CheckFinite(position, nameof(position));

    /// <summary>Turns a kinematic body to a world rotation during the next physics step (a dynamic body is set there).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!JitterConvert.IsFinite(rotation) || rotation.LengthSquared() < 1e-12f)
            throw new ArgumentException($"Not a usable rotation: {rotation}.", nameof(rotation));
        moveRotation = Quaternion.Normalize(rotation);
    }
}
