using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Player;

/// <summary>
/// The per-player driver beside each hero copy's <see cref="StateManager"/>. On the local copy it
/// turns the on-screen stick and buttons into the hero's intent, runs combo timing, skills and their
/// cooldowns, target lock and touch selection of other players, and steps the camera rig; on other
/// copies it keeps the tick and the ground check running.
/// </summary>
public sealed partial class InputHandler : Component
{
    /// <summary>This copy belongs to the local user; set by the networking component before the first frame.</summary>
    public bool isLocal;
    /// <summary>Longest gap between the two taps of a double tap, in seconds.</summary>
    public float clickDelay = 0.5f;
    /// <summary>The hero's effect list (the same list object); elements 1, 2, 3 are the skills.</summary>
    public List<StatEffects> AllEffects = new();

    public float vertical, horizontal;
    public bool b_input, x_input, g_input;
    public bool rb_input;
    public bool allowCombo;
    public bool es1_input, es2_input, es3_input;
    /// <summary>Taps counted by the double-tap detector, and the time of the first counted one.</summary>
    public int clicked;
    public float clickTime;
    /// <summary>Cooldown speed factor, taken from the game configuration.</summary>
    public float delayCd = 0.5f;
    public float delta, lateDelta;
    public float m;
    public Vector3 v, h;
    public bool isHardCtrler;

    public StateManager? stateMgr;
    public CameraManager? camMgr;
    public MenuManager? menuMgr;
    /// <summary>The scene's enemy registry (found at set-up); without one nothing can be locked.</summary>
    public IEnemyFinder? enemyMgr;
    /// <summary>The on-screen lock marker; without one no marker is shown.</summary>
    public ILockMarker? enLockUi;
    /// <summary>The other player's equipment page; without one a double tap on another player does nothing.</summary>
    public IOtherPlayerView? otherInvent;

    /// <summary>The virtual inputs the driver reads, resolved at set-up.</summary>
    HeroInputIds? inputs;
    /// <summary>The hero's network record on a remote copy; without one nothing is replicated.</summary>
    IHeroReplica? replica;
    bool started;

    protected override void OnFirstFrame() => SetUp();

    protected override void OnPhysicsStep()
    {
        if (stateMgr is null) return;
        delta = Time.FixedDeltaTime;
        if (isLocal) UpdateStates();
        stateMgr.FixedTick(delta);
        if (!isLocal || camMgr is null) return;
        if (stateMgr.healthPoint > 0) camMgr.updateCam(delta);
        else
        {
            camMgr.updateCdCam(delta);
            if (camMgr.lockonTransform is not null) ForcedUnlock();
        }
    }

    protected override void OnFrame()
    {
        if (stateMgr is null) return;
        delta = Time.DeltaTime;
        if (isLocal && stateMgr.menuMgr?.PlayControlsShown == false) HoldStill();
        else if (isLocal)
        {
            GetInput();
            if (isHardCtrler) GetOtherPlayerByTouch();
            LockButton();
        }
        else replica?.NetworkTick();
        stateMgr.runUpdate(delta);
        if (isLocal) UpdateCooldownButton(delta);
        ComboTimeOut();
    }

    protected override void OnLateFrame()
    {
        lateDelta = Time.DeltaTime;
        if (isLocal && started) camMgr?.lateUpdateCam(lateDelta);
    }

    // No press for longer than the combo window: the whole combo falls back.
    void ComboTimeOut()
    {
        if (!stateMgr!.ComboTimedOut(Time.Time)) return;
        stateMgr.comboAttackPass = 0;
        allowCombo = false;
        rb_input = false;
    }

    // The recorder survives scene loads and may come after the hero, so it is looked up when needed.
    void Record(string actionName) => World.Instances.Get<ActionRecorder>()?.RecordAction(actionName);
}
