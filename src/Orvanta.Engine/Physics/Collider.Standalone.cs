using System.Numerics;
using System.Text.Json.Serialization;
using Jitter2.Dynamics;

namespace Orvanta.Engine.Physics;

// A collider with no Rigidbody on its object follows its transform.
public abstract partial class Collider
{
    [JsonIgnore] internal Vector3 lastPosition;
    [JsonIgnore] internal Quaternion lastRotation;
    /// <summary>Its body turned kinematic once the object moved, so it sweeps and pushes instead of jumping.</summary>
    [JsonIgnore] internal bool following;
    /// <summary>Has been through a physics step; moves before that are placements, not motion.</summary>
    [JsonIgnore] internal bool stepped;
    [JsonIgnore] bool reportedBadPose;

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
        // Under a body it moves every step the body does, so it follows from the start.
        if (!following && attached is not null) Follow();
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
        if (!following) Follow();
        BodyMotion.Drive(ownBody!, pos, rot, dt);
    }

    void Follow()
    {
        following = true;
        ownBody!.MotionType = MotionType.Kinematic;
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
