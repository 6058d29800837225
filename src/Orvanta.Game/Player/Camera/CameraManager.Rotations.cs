using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player;

// Look stick, pitch limits, lock-on turning and the aim-point switch.
public sealed partial class CameraManager
{
    const float SwitchThreshold = 0.6f;
    const float LockTurnRate = 9f;

    void SwitchAimPoint()
    {
        if (lockonTarget is null) return;
        if (lockonTransform is null) SetLockPoint(lockonTarget.GetTarget(false));
        if (MathF.Abs(c_h) > SwitchThreshold && !usedRightAxis)
        {
            SetLockPoint(lockonTarget.GetTarget(c_h > 0));
            usedRightAxis = true;
        }
        // One switch per push: the stick has to come back first.
        if (usedRightAxis && MathF.Abs(c_h) < SwitchThreshold) usedRightAxis = false;
    }

    void SetLockPoint(Transform? point)
    {
        lockonTransform = point;
        if (stateMgr is not null) stateMgr.LockonTransform = point;
    }

    void Rotate(float d, bool allowLock)
    {
        if (turnSmoothing > 0)
        {
            smoothX = FloatDamper.Step(smoothX, h, ref smoothXVelocity, turnSmoothing, d);
            smoothY = FloatDamper.Step(smoothY, v, ref smoothYVelocity, turnSmoothing, d);
        }
        else
        {
            smoothX = h;
            smoothY = v;
        }

        tiltAngle = Math.Clamp(tiltAngle - smoothY * lookSpeed, minAngle, maxAngle);
        if (pivot is not null) pivot.LocalRotation = Rotations.Euler(tiltAngle, 0, 0);

        if (!allowLock || !lockOn || lockonTarget is null)
        {
            lookAngle += smoothX * lookSpeed;
            Transform.Rotation = Rotations.Euler(0, lookAngle, 0);
            return;
        }

        // Locked: the stick's yaw is ignored; the rig turns toward the aim point instead.
        var toPoint = lockonTransform is null ? Vector3.Zero : lockonTransform.Position - Transform.Position;
        enemyDir = toPoint.LengthSquared() < 1e-12f ? Transform.Forward : Vector3.Normalize(toPoint);
        targetRotation = Rotations.LookRotation(enemyDir, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, targetRotation, Math.Clamp(d * LockTurnRate, 0f, 1f));
        // So that unlocking carries on from the locked heading.
        lookAngle = Rotations.ToEuler(Transform.Rotation).Y;
    }
}
