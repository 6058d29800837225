using System.Numerics;

namespace Orvanta.Engine.Animation;

// The motion of the last update and its delivery to the object.
public sealed partial class Animator
{
    /// <summary>The last update's movement in world space (the local motion turned by the object's rotation).</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>The last update's turn, to apply as <c>rotation * DeltaRotation</c> (about the object's up axis).</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The last update's movement in the object's own space.</summary>
    public Vector3 LocalDeltaPosition { get; private set; }

    /// <summary>The last update's turn in degrees, positive to the right.</summary>
    public float DeltaTurn { get; private set; }

    /// <summary>Seconds of the last update (before <see cref="Speed"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The last update's movement per second, 0 after an update of no time.</summary>
    public Vector3 Velocity => DeltaTime > 0f ? DeltaPosition / DeltaTime : Vector3.Zero;

    void SetRootMotion(Vector4 motion, float deltaTime)
    {
        DeltaTime = deltaTime;
        LocalDeltaPosition = new Vector3(motion.X, motion.Y, motion.Z);
        DeltaTurn = motion.W;
        DeltaPosition = Transform.TransformDirection(LocalDeltaPosition);
        DeltaRotation = motion.W == 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, motion.W * (MathF.PI / 180f));
    }

    void DeliverRootMotion()
    {
        if (!ApplyRootMotion) return;
        var components = GameObject.Components;
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IAnimatorMoveReceiver receiver || !components[i].IsActiveAndEnabled) continue;
            received = true;
            try { receiver.OnAnimatorMove(this); }
            catch (Exception e) { Log.Error($"{components[i].GetType().Name}.OnAnimatorMove on '{GameObject.Name}' failed: {e.GetType().Name}: {e.Message}"); }
        }
        if (received) return;
        if (DeltaPosition != Vector3.Zero) Transform.Position += DeltaPosition;
        if (DeltaTurn != 0f) Transform.Rotation *= DeltaRotation;
    }
}
