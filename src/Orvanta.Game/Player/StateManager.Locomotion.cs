using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player;

// Free movement, facing, the blend values and the ground check.
public sealed partial class StateManager
{
    const float StandingDrag = 4;
    const float FreeBlendDamping = 0.4f;
    const float LockedBlendDamping = 0.2f;
    const float GroundRayExtra = 0.3f;

    /// <summary>The ground check, called every frame on every copy.</summary>
    public void runUpdate(float d)
    {
        delta = d;
        onGround = CheckGround();
        anim?.SetBool(AnimatorIds!.OnGround, onGround);
    }

    bool CheckGround()
    {
        var origin = Transform.Position + new Vector3(0, toGround, 0);
        disGround = toGround + GroundRayExtra;
        // The ray starts inside the hero's own capsule, which the cast skips.
        resGround = Engine.Physics.Raycast(origin, -Vector3.UnitY, disGround, ignoreLayers, out var hit);
        // Held on the ground.
        if (resGround) Transform.Position = hit.Point;
        return resGround;
    }

    void MoveFree()
    {
        SetRootMotionMultiplier(1);
        Roll();
        if (anim is not null) anim.ApplyRootMotion = false;
        if (rigid is not null)
        {
            // A hero standing still on the ground stops quickly.
            rigid.Drag = moveAmount > 0 || !onGround ? 0 : StandingDrag;
            if (run) targetSpeed = runSpeed;
            // In the air the velocity is left to gravity.
            if (onGround) rigid.Velocity = moveDir * (targetSpeed * moveAmount);
        }
        else if (run) targetSpeed = runSpeed;

        targetDir = FacingDirection();
        tr = Rotations.LookRotation(targetDir, Vector3.UnitY);
        // A hero that does not move does not turn.
        float t = Math.Clamp(delta * moveAmount * rotateSpeed, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, tr, t);
        anim?.SetBool(AnimatorIds!.LockOn, lockOn);
        if (lockOn) LockedBlend();
        else FreeBlend();
    }

    // Towards the lock point when locked, else along the movement; never tilted; else straight on.
    Vector3 FacingDirection()
    {
        var dir = lockOn && lockonTransform is not null ? lockonTransform.Position - Transform.Position : moveDir;
        dir.Y = 0;
        return dir.LengthSquared() > 1e-12f ? dir : Transform.Forward;
    }

    void FreeBlend()
    {
        if (!isLocal) return;
        anim?.SetFloat(AnimatorIds!.Vertical, moveAmount, FreeBlendDamping, delta);
    }

    void LockedBlend()
    {
        if (!isLocal) return;
        relativeDir = Transform.InverseTransformDirection(moveDir);
        h = relativeDir.X;
        v = relativeDir.Z;
        anim?.SetFloat(AnimatorIds!.Vertical, v, LockedBlendDamping, delta);
        anim?.SetFloat(AnimatorIds!.Horizontal, h, LockedBlendDamping, delta);
    }

    /// <summary>
    /// Root motion, as the animator hook hands it over each animator update: while free movement is
    /// off, the body takes the update's horizontal position change (times <paramref name="rmMulti"/>,
    /// 0 counting as 1) as its velocity over the latest step or frame time.
    /// </summary>
    public void MoveByRootMotion(Vector3 deltaPosition, float rmMulti)
    {
        if (canMove || rigid is null) return;
        rigid.Drag = 0;
        if (rmMulti == 0) rmMulti = 1;
        // No time has passed yet (or a bad one): there is no velocity to give.
        if (!(delta > 0)) return;
        deltaPosition.Y = 0;
        var velocity = deltaPosition * rmMulti / delta;
        if (float.IsFinite(velocity.X) && float.IsFinite(velocity.Z)) rigid.Velocity = velocity;
    }

    // Skills with steering turn the hero at once.
    void SteerSkill()
    {
        if (!getHooming || !animInfo.IsTag("Skills")) return;
        targetDir = FacingDirection();
        Transform.Rotation = Rotations.LookRotation(targetDir, Vector3.UnitY);
    }
}
