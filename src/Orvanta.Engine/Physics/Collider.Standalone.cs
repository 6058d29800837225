using System.Numerics;
using Jitter2.Dynamics;

namespace Orvanta.Engine.Physics;

// A collider with no Rigidbody on its object follows its transform.
public abstract partial class Collider
{
    internal Vector3 lastPosition;
    internal Quaternion lastRotation;
    /// <summary>Its body turned kinematic once the object moved, so it sweeps and pushes instead of jumping.</summary>
    internal bool following;
    /// <summary>Has been through a physics step; moves before that are placements, not motion.</summary>
    internal bool stepped;
    bool reportedBadPose;

    internal void PlaceStandalone()
    {
        var t = Transform;
        lastPosition = t.Position;
        lastRotation = t.Rotation;
        if (!PoseIsUsable()) return;
        BodyMotion.Place(ownBody!, lastPosition, lastRotation);
    }

    /// <summary>Before a step: catch up with a transform that game code moved.</summary>
    internal void SyncStandaloneIn(float dt, bool sweep)
    {
        var t = Transform;
        if (t.LossyScale != builtScale) Engine.Physics.RebuildCollider(this);
        var pos = t.Position;
        var rot = t.Rotation;
        if (pos == lastPosition && rot == lastRotation)
        {
            if (following) BodyMotion.Stop(ownBody!);
            return;
        }
        lastPosition = pos;
        lastRotation = rot;
        if (!PoseIsUsable()) return;
        if (!stepped || !sweep)
        {
            BodyMotion.Place(ownBody!, pos, rot);
            return;
        }
        if (!following)
        {
            following = true;
            ownBody!.MotionType = MotionType.Kinematic;
        }
        BodyMotion.Drive(ownBody!, pos, rot, dt);
    }

    /// <summary>After a step: land exactly on the transform (which a parent body may just have moved).</summary>
    internal void SyncStandaloneOut()
    {
        stepped = true;
        if (!following) return;
        var t = Transform;
        lastPosition = t.Position;
        lastRotation = t.Rotation;
        if (PoseIsUsable()) BodyMotion.Snap(ownBody!, lastPosition, lastRotation);
    }

    bool PoseIsUsable()
    {
        if (JitterConvert.IsFinite(lastPosition) && JitterConvert.IsFinite(lastRotation))
        {
            reportedBadPose = false;
            return true;
        }
        // A broken transform must not reach the simulation, where it would spread to every body it touches.
        if (!reportedBadPose) Log.Error($"{GetType().Name} on '{GameObject.Name}': its transform is not finite ({lastPosition}, {lastRotation}); the collider stays where it was.");
        reportedBadPose = true;
        return false;
    }
}
