using System.Numerics;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Player;

// The physics-step tick, death and revival, and the ways the hero starts animator states.
public sealed partial class StateManager
{
    const float ActionStartDelay = 0.5f;
    const string DeathAnimation = "death";
    const string NeutralAnimation = "Empty Override";
    const string DeathPopupSuffix = " telah mati di tangan musuh";

    /// <summary>The physics-step tick, called every physics step on every copy after the input driver's intent update.</summary>
    public void FixedTick(float d)
    {
        delta = d;
        animInfo = anim?.GetCurrentState(ActionLayer) ?? default;
        targetSpeed = moveSpeed;
        usingItem = anim?.GetBool(AnimatorIds!.Interacting) ?? false;
        FaceNameLabel();
        if (isLocal) UpdateHud();

        if (healthPoint <= 0)
        {
            if (!isDead) Die();
            StopBody();
            return;
        }

        // A follow-up request is up for one step only, the one right after its attack ends: free
        // movement must already count in that step, not only from the next one.
        if (!inAction) RefreshCanMove();
        UseItem();
        StartAction();
        if (isLocal) SteerSkill();
        if (chargeSp) RecoverStamina();
        else Guard();

        if (inAction)
        {
            if (anim is not null) anim.ApplyRootMotion = true;
            _actionDelay += delta;
            if (_actionDelay <= ActionStartDelay) return;
            inAction = false;
            _actionDelay = 0;
        }

        RefreshCanMove();
        if (canMove) MoveFree();
    }

    // Without an animator nothing ever gives free movement back, so keep what there is.
    void RefreshCanMove() => canMove = anim?.GetBool(AnimatorIds!.CanMove) ?? canMove;

    /// <summary>Plays <paramref name="targetAnimation"/> at once and marks it for replication.</summary>
    public void PlayAnimation(string targetAnimation)
    {
        anim?.Play(targetAnimation);
        sendAnim = true;
        sendParamAnim = AnimationCommand.PlayAtOnce;
        sendTargetAnim = targetAnimation;
    }

    /// <summary>Cross-fades to <paramref name="targetAnimation"/> over the normalized time <paramref name="delay"/> and marks it for replication.</summary>
    public void PlayCrossAnim(string targetAnimation, float delay)
    {
        anim?.CrossFade(targetAnimation, delay);
        sendDel = delay;
        sendAnim = true;
        sendParamAnim = AnimationCommand.CrossFade;
        sendTargetAnim = targetAnimation;
    }

    /// <summary>Revival: full health, alive, the controller page shown. Stamina, position and lock stay.</summary>
    public void Revive()
    {
        PlayAnimation(NeutralAnimation);
        healthPoint = maxHealthPoint;
        isDead = false;
        menuMgr?.ShowControllerPage();
    }

    /// <summary>Back to the neutral state, with the weapon's damage colliders closed.</summary>
    public void ResetAnimToInit()
    {
        PlayAnimation(NeutralAnimation);
        curWeapon?.CloseDamageColliders();
    }

    /// <summary>Adds <paramref name="amt"/> to health; the next statistics update lowers it to the maximum.</summary>
    public void HealDamage(float amt) => healthPoint += amt;

    /// <summary>Adds an upward force of <paramref name="forceIn"/> to the body.</summary>
    public void Jump(float forceIn) => rigid?.AddForce(new Vector3(0, forceIn, 0));

    void Die()
    {
        PlayAnimation(DeathAnimation);
        isDead = true;
        txtpopMgr?.AddText(playerOthername + DeathPopupSuffix);
    }

    void StopBody()
    {
        if (rigid is not null) rigid.Velocity = Vector3.Zero;
    }

    void FaceNameLabel()
    {
        if (nameTxt is null || mainCamTrans is null) return;
        // Looking at the camera mirrors the text; half a turn makes it read the right way.
        nameTxt.Transform.LookAt(mainCamTrans.Position);
        nameTxt.Transform.Rotate(new Vector3(0, 180, 0));
    }
}
