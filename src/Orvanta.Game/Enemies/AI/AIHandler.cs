using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Player;

namespace Orvanta.Game.Enemies;

/// <summary>
/// An enemy's behaviour and frame driver: it picks the nearest living player, notices it by
/// distance, angle and a sight ray, chases it, turns toward it and chooses weighted attacks. Only
/// the simulating client runs the state machine; a mirror only runs the enemy's mirror update.
/// </summary>
public sealed partial class AIHandler : Component, IEnemyAi
{
    public bool debugRun;
    public bool isLocal;
    public AIAttacks[] ai_attacks = [];
    /// <summary>The player character last found by the sight ray.</summary>
    public StateManager? enemyStates;
    public EnemyStates? states;
    /// <summary>The chosen player character.</summary>
    public Transform? target;
    /// <summary>Current sight range, in world units.</summary>
    public float sight = 10;
    /// <summary>Current angle limit, in degrees, between the enemy's forward direction and the target.</summary>
    public float fov_angle = 90;
    /// <summary>Stopping distance.</summary>
    public float min_stop = 1.2f;
    /// <summary>Turning speed while attacking.</summary>
    public float lookAtSpd = 2.25f;
    /// <summary>The sight check in <see cref="AIState.Far"/> runs on every (frameCount + 1)th frame.</summary>
    public int frameCount = 10;
    /// <summary>The give-up check in <see cref="AIState.Close"/> runs on every (closeCount + 1)th frame.</summary>
    public int closeCount = 10;
    /// <summary>Frames between two attack attempts in <see cref="AIState.InSight"/>.</summary>
    public int attackCount = 10;
    /// <summary>Special attacks may be chosen while non-zero.</summary>
    public int isSpc = 1;
    public int _frame, _close, _attackid;
    public float dist;
    public float angle;
    public float delta;
    /// <summary>The authored sight and angle, remembered at start.</summary>
    public float oldSight, oldFov;
    public Vector3 dirToTarget;
    public Vector3 origin, dirs;
    public RaycastHit hit;
    public PhotonAiNetwork? aiNet;
    public AIState aiState = AIState.Far;

    /// <summary>An enemy sees all around until its first attack.</summary>
    public const float StartFov = 360;
    /// <summary>Distance and angle read while there is no target.</summary>
    public const float NoTargetDistance = 100, NoTargetAngle = 180;

    bool IEnemyAi.IsLocal => isLocal;
    Transform? IEnemyAi.Target => target;
    bool IEnemyAi.IsInvulnerable
    {
        get => states is { isInvicible: true };
        set
        {
            if (states is not null) states.isInvicible = value;
        }
    }

    protected override void OnFirstFrame()
    {
        states ??= GetComponent<EnemyStates>();
        states?.Init();
        isSpc = 1;
        oldSight = sight;
        oldFov = fov_angle;
        fov_angle = StartFov;
        aiNet ??= GetComponent<PhotonAiNetwork>();
    }

    protected override void OnFrame() => Tick(Time.DeltaTime);

    /// <summary>One frame of the behaviour with frame time <paramref name="frameTime"/>, then the enemy's own update.</summary>
    public void Tick(float frameTime)
    {
        if (states is null) return;
        if (!isLocal)
        {
            states.RunUpdate();
            return;
        }
        delta = frameTime;
        if (World.Instances.Get<PreyManager>()?.GetEnemy(Transform.Position) is { } prey) target = prey.Transform;
        if (target is not null) dirToTarget = target.Position - Transform.Position;
        dist = DistFromTarget();
        angle = AngleToTarget();
        if (states.healthPoint <= 0) aiState = AIState.Dead;
        else RunState();
        states.RunUpdate(delta);
    }

    public PhotonAiNetwork? GetAiNetwork() => aiNet;

    public float DistFromTarget() => target is null ? NoTargetDistance : Vector3.Distance(target.Position, Transform.Position);

    /// <summary>Degrees (0 to 180) between the direction to the target and the enemy's forward direction.</summary>
    public float AngleToTarget()
    {
        if (target is null) return NoTargetAngle;
        var forward = Transform.Forward;
        float lengths = dirToTarget.Length() * forward.Length();
        if (lengths < 1e-6f) return 0;
        float cos = Math.Clamp(Vector3.Dot(dirToTarget, forward) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    void RunState()
    {
        switch (aiState)
        {
            case AIState.Far: HandleSight(); break;
            case AIState.Close: CloseState(); break;
            case AIState.InSight: InSightState(); break;
            case AIState.Attack: AttackState(); break;
            case AIState.Dead: DeadState(); break;
        }
    }
}
