/*
 * Drains stamina while the hero guards and refills it otherwise, with the shield and animator
 * following. When Guard empties the stamina it raises chargeSp, which RecoverStamina clears once
 * the maximum is reached. Both scale by the shared delta, so their rates are per second.
 */
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player;

// The guard, its stamina drain and the recovery after exhaustion.
public sealed partial class StateManager
{
    /// <summary>
    /// At 4 points a second, 100 stamina lasts 25 seconds of guarding.
    /// </summary>
    const float GuardDrain = 4;
    const float ExhaustedRegen = 2.5f;
    const float DefaultRegenStamina = 3.5f;

    void Guard()
    {
        if (guardInput)
        {
            staminaPoint -= delta * GuardDrain;
            if (staminaPoint <= 0)
            {
                // Drops the overshoot of the last step, so recovery starts from exactly 0.
                staminaPoint = 0;
                chargeSp = true;
            }
            if (!canMove) guardInput = false;
            ShowShield(true);
        }
        else
        {
            float regen = delta * (Config?.speedRegenStamina ?? DefaultRegenStamina);
            // Capped at once, so stamina is never above its maximum between steps.
            staminaPoint = staminaPoint >= maxStaminaPoint ? maxStaminaPoint : MathF.Min(staminaPoint + regen, maxStaminaPoint);
            ShowShield(false);
        }
        anim?.SetBool(AnimatorIds!.IsGuard, guardInput);
        menuMgr?.SetGuardWarning(false);
    }

    // Guard is impossible until stamina is full again.
    void RecoverStamina()
    {
        // DoDamage reads this flag too, so clearing it also ends the guarded damage reduction.
        guardInput = false;
        staminaPoint += delta * ExhaustedRegen;
        if (staminaPoint >= maxStaminaPoint)
        {
            staminaPoint = maxStaminaPoint;
            chargeSp = false;
        }
        anim?.SetBool(AnimatorIds!.IsGuard, false);
        ShowShield(false);
        menuMgr?.SetGuardWarning(true);
    }

    void ShowShield(bool shown)
    {
        // Switches the object only when its state differs, as callers ask on each run.
        if (activeShield is not GameObject shield || shield.ActiveSelf == shown) return;
        shield.SetActive(shown);
    }
}
