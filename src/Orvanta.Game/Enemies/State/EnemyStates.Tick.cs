using Orvanta.Engine.Animation;

namespace Orvanta.Game.Enemies;

// The frame update, on the simulating client and on a mirror.
public sealed partial class EnemyStates
{
    /// <summary>Damping time of the movement blend.</summary>
    const float MovementDamp = 0.2f;
    /// <summary>Largest movement blend: the agent's squared speed is clamped to it.</summary>
    const float MaxMovementBlend = 0.5f;

    /// <summary>The frame update of the client that simulates the enemy, with frame time <paramref name="t"/>.</summary>
    public void RunUpdate(float t)
    {
        UpdateOwnerId();
        delta = t;
        CaptureActionState();
        if (anim is not null && AnimatorIds is { } ids)
        {
            canMove = anim.GetBool(ids.CanMove);
            isAttack = anim.GetBool(ids.IsAttack);
            lockOn = anim.GetBool(ids.LockOn);
        }
        if (healthPoint <= 0) DeathOnSimulating();
        else Alive();
    }

    /// <summary>The frame update of a mirror: the flags and the frame time come from the stream.</summary>
    public void RunUpdate()
    {
        UpdateOwnerId();
        CaptureActionState();
        if (healthPoint <= 0) DeathOnMirror();
        else
        {
            if (canFly && anim is not null && AnimatorIds is { } ids) anim.SetFloat(ids.FlyingParam, flyingParam);
            Alive();
        }
    }

    /// <summary>Drives "vertical" toward the agent's squared speed (simulating) or the received blend (mirror).</summary>
    public void MovementAnimation()
    {
        if (isLocal) v = na is null ? 0 : Math.Clamp(na.DesiredVelocity.LengthSquared(), 0, MaxMovementBlend);
        DampVertical();
    }

    /// <summary>Drives "vertical" toward 0 (simulating) or the received blend (mirror).</summary>
    public void StopMovementAnimation()
    {
        if (isLocal) v = 0;
        DampVertical();
    }

    void Alive()
    {
        if (anim is not null) anim.ApplyRootMotion = isAlwaysRootMotion;
        if (canMove) MovementAnimation();
        else StopMovementAnimation();
        if (isAttack) audioBgMgr?.PlayRandomBattle();
    }

    void DampVertical()
    {
        if (anim is not null && AnimatorIds is { } ids) anim.SetFloat(ids.Vertical, v, MovementDamp, delta);
    }

    void CaptureActionState() =>
        animStateInfo = anim is not null ? anim.GetCurrentState(EnemyAnimatorParameters.ActionLayer) : default(AnimatorStateInfo);
}
