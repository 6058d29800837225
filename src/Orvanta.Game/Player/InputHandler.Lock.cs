/*
 * Turns a press of the lock button into a lock on the nearest enemy, or releases the current one.
 * The driver calls LockButton each frame on the local hero, and the outcome is copied to the hero,
 * the camera rig, the marker and the play view. While a lock holds, the part buttons may move the
 * aim point. The physics step calls ForcedUnlock when the target or the hero dies.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Player;

// Target lock: the lock button, the body-part buttons and the forced unlock.
public sealed partial class InputHandler
{
    const string LockLabel = "Lock Target";
    const string UnlockLabel = "Unlock Target";
    /// <summary>
    /// Added to an enemy's sight, so one that sees 10 units can be locked from up to 12.
    /// </summary>
    const float SightMargin = 2;

    ILockableEnemy? partEnemy;
    /// <summary>
    /// Built once and reused: each action reads partEnemy when clicked, so the same four serve
    /// whichever enemy is locked.
    /// </summary>
    Action[]? partListeners;

    void LockButton()
    {
        // Runs before the press check because the aim point can move on frames without a press.
        FollowLockPoint();
        if (!Engine.Input.GetButtonDown(inputs!.Lock)) return;
        var hero = stateMgr!;
        var view = menuMgr?.playerView;
        hero.lockOn = !hero.lockOn;
        var enemy = enemyMgr?.GetEnemy(hero.Transform.Position);
        hero.lockonTarget = enemy;

        if (enemy is null)
        {
            hero.lockOn = false;
            if (view?.parentTgtView is { } panel) panel.SetActive(false);
        }
        else
        {
            float distance = Vector3.Distance(enemy.Transform.Position, hero.Transform.Position);
            float range = enemy.Sight is { } sight ? sight + SightMargin : hero.maxSeeTarget;
            if (distance > range)
            {
                // Cleared before the panel update, which copies this flag to decide whether the
                // panel shows.
                hero.lockOn = false;
                UpdatePartPanel(enemy);
                hero.lockonTarget = enemy = null;
            }
            else
            {
                UpdatePartPanel(enemy);
                if (enemy.Sight is not null) Record("lockTgt");
            }
        }

        if (hero.lockOn) SetLockLabel(UnlockLabel);
        else
        {
            SetLockLabel(LockLabel);
            RemovePartListeners();
            ClearLock(hero);
            // Skips the block below, which would otherwise set the lock points just cleared.
            enemy = null;
        }

        if (enemy is not null)
        {
            if (camMgr is not null) camMgr.lockonTarget = enemy;
            Transform? point;
            if (enemy.usingBodyTgt)
            {
                AddPartListeners(enemy);
                // Melee heroes start on the legs, others on the body, until a part button is
                // clicked.
                point = hero.isMelee ? enemy.GetLegsTarget() : enemy.GetBodyTarget();
            }
            else point = enemy.GetTarget(false);
            hero.lockonTransform = point;
            if (camMgr is not null) camMgr.lockonTransform = point;
        }
        // Also reached on unlock, when the cleared lock point takes the marker's target away.
        if (enLockUi is not null) enLockUi.target = hero.lockonTransform;
        if (camMgr is not null) camMgr.lockOn = hero.lockOn;
    }

    // The part buttons and the camera's aim-point switch move the lock point after the press: the
    // marker goes with it, so it always shows what the hero aims at.
    void FollowLockPoint()
    {
        if (enLockUi is null || !stateMgr!.lockOn || enLockUi.target == stateMgr.lockonTransform) return;
        enLockUi.target = stateMgr.lockonTransform;
    }

    void UpdatePartPanel(ILockableEnemy enemy)
    {
        if (!enemy.usingBodyTgt || menuMgr?.playerView.parentTgtView is not { } panel) return;
        panel.SetActive(stateMgr!.lockOn);
    }

    /// <summary>Drops the lock everywhere: the locked enemy died, or the hero did.</summary>
    public void ForcedUnlock()
    {
        if (stateMgr is not { } hero) return;
        hero.lockOn = false;
        enLockUi?.CancelMarking();
        ClearLock(hero);
        if (camMgr is not null) camMgr.lockOn = false;
        SetLockLabel(LockLabel);
        RemovePartListeners();
        if (menuMgr?.playerView.parentTgtView is { ActiveSelf: true } panel) panel.SetActive(false);
    }

    /// <summary>
    /// Leaves both lockOn flags alone; callers set those themselves.
    /// </summary>
    void ClearLock(StateManager hero)
    {
        hero.lockonTarget = null;
        hero.lockonTransform = null;
        if (camMgr is null) return;
        camMgr.lockonTarget = null;
        camMgr.lockonTransform = null;
    }

    void SetLockLabel(string text)
    {
        if (menuMgr?.playerView.lockTgtText is { } label) label.Text = text;
    }

    // Each part button points both lock points at the enemy's head, body, hands or legs.
    void AddPartListeners(ILockableEnemy enemy)
    {
        partEnemy = enemy;
        partListeners ??= [() => AimAt(partEnemy?.GetHeadTarget()), () => AimAt(partEnemy?.GetBodyTarget()),
                           () => AimAt(partEnemy?.GetHandsTarget()), () => AimAt(partEnemy?.GetLegsTarget())];
        var buttons = menuMgr?.playerView.tgtPartBtns;
        if (buttons is null) return;
        // Paired by index: 0 head, 1 body, 2 hands, 3 legs. Further buttons get no action.
        for (int i = 0; i < buttons.Length && i < partListeners.Length; i++) buttons[i]?.OnClick.AddListener(partListeners[i]);
    }

    void AimAt(Transform? point)
    {
        if (stateMgr is not null) stateMgr.lockonTransform = point;
        if (camMgr is not null) camMgr.lockonTransform = point;
    }

    void RemovePartListeners()
    {
        // Dropped even when there are no buttons, so the actions no longer hold the old enemy.
        partEnemy = null;
        var buttons = menuMgr?.playerView.tgtPartBtns;
        if (buttons is null) return;
        for (int i = 0; i < buttons.Length; i++) buttons[i]?.OnClick.RemoveAllListeners();
    }
}
