namespace Orvanta.Game.Player;

// Item use, action start, the roll and the combo counter.
public sealed partial class StateManager
{
    public const float DefaultRollCost = 20;
    const float ItemFade = 0.2f;
    const float ActionFade = 0.01f;
    const float RollFade = 0.2f;
    const float RollDeadZone = 0.3f;
    const string RollAnimation = "Rolls";

    /// <summary>Takes one attack press into the combo: the counter rises, at most to <see cref="maxCombo"/>, and goes to "comboId".</summary>
    public void RaiseCombo()
    {
        comboAttackPass = Math.Clamp(comboAttackPass + 1, 0, Math.Max(maxCombo, 0));
        anim?.SetInt(AnimatorIds!.ComboId, comboAttackPass);
    }

    /// <summary>Whether a press at game time <paramref name="now"/> still continues the combo.</summary>
    public bool InComboWindow(float now) => now - lastClicked <= maxComboDelay;

    /// <summary>Whether the combo has run out at game time <paramref name="now"/> (no taken press for longer than <see cref="maxComboDelay"/>).</summary>
    public bool ComboTimedOut(float now) => now - lastClicked > maxComboDelay;

    /// <summary>The combo falls back to 0: the counter and the animator integers "comboId" and "getCombo".</summary>
    public void ResetCombo()
    {
        comboAttackPass = 0;
        anim?.SetInt(AnimatorIds!.ComboId, 0);
        anim?.SetInt(AnimatorIds!.GetCombo, 0);
    }

    void UseItem()
    {
        if (!canMove || usingItem || !itemInput) return;
        slotItemAct = actionMgr?.consumableItem;
        if (slotItemAct is null || string.IsNullOrEmpty(slotItemAct.targetAnim)) return;
        usingItem = true;
        targetItemAnim = slotItemAct.targetAnim;
        PlayCrossAnim(targetItemAnim, ItemFade);
    }

    void StartAction()
    {
        bool skill = es1 || es2 || es3;
        // A skill may start from anywhere; attacks only from free movement.
        if (!skill && (!canMove || usingItem || guardInput)) return;
        if (!skill && !rb && !rt && !lt && !lb) return;
        targetAnim = "";
        slotAct = actionMgr?.GetActionSlot(this);
        if (slotAct is null || string.IsNullOrEmpty(slotAct.targetAnimation)) return;
        targetAnim = slotAct.targetAnimation;
        inAction = true;
        canMove = false;
        PlayCrossAnim(targetAnim, ActionFade);
    }

    void Roll()
    {
        float cost = Config?.rollCostValue ?? DefaultRollCost;
        if (staminaPoint < cost)
        {
            menuMgr?.SetRollWarning(true);
            return;
        }
        menuMgr?.SetRollWarning(false);
        if (!rollInput || usingItem) return;

        staminaPoint -= cost;
        hRoll = horizontal;
        vRoll = vertical;
        if (lockOn)
        {
            // Rolls go the held way relative to the target; a small tilt counts as none.
            if (MathF.Abs(hRoll) < RollDeadZone) hRoll = 0;
            if (MathF.Abs(vRoll) < RollDeadZone) vRoll = 0;
        }
        else
        {
            vRoll = 1;
            hRoll = 0;
        }
        SetRootMotionMultiplier(rollSpeed);
        anim?.SetFloat(AnimatorIds!.Vertical, vRoll);
        anim?.SetFloat(AnimatorIds!.Horizontal, hRoll);
        inAction = true;
        canMove = false;
        PlayCrossAnim(RollAnimation, RollFade);
        ResetCombo();
    }
}
