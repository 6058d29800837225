using System.Numerics;
using Orvanta.Engine.Core;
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
    /// <summary>The scene's enemy registry; without one nothing can be locked.</summary>
    public IEnemyFinder? enemyMgr;
    /// <summary>The on-screen lock marker; without one no marker is shown.</summary>
    public ILockMarker? enLockUi;
    /// <summary>The other player's equipment page; without one a double tap on another player does nothing.</summary>
    public IOtherPlayerView? otherInvent;

    ActionRecorder? recorder;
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
        if (isLocal)
        {
            GetInput();
            if (isHardCtrler) GetOtherPlayerByTouch();
            LockButton();
        }
        else NetworkTick();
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
        if (Time.Time - stateMgr!.lastClicked <= stateMgr.maxComboDelay) return;
        stateMgr.comboAttackPass = 0;
        allowCombo = false;
        rb_input = false;
    }

    // Remote copies apply the replicated record here once hero replication exists.
    partial void NetworkTickSeam();

    void NetworkTick() => NetworkTickSeam();

    void Record(string actionName)
    {
        if (recorder is null || recorder.Stage == ComponentStage.Destroyed) recorder = ActionRecorder.instance(World);
        recorder?.RecordAction(actionName);
    }
}
