using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies.Flight;

/// <summary>
/// Turns a flying enemy's head bone towards its AI's target, late in the frame after the model has
/// been posed, while layer <see cref="layerLookat"/> plays <see cref="stateLook"/>. The head's local
/// pitch and yaw stay within the limits.
/// </summary>
/// <remarks>
/// The bone should be a joint the model poses every frame (a procedural model's "Neck"): a bone the
/// pose leaves alone would keep the last turn once the state ends.
/// </remarks>
public sealed class HeadLookState : Component
{
    public Transform? headBone;
    public Transform? targetLook;
    public string stateLook = FlightAnimatorNames.FlyingState;
    public int layerLookat;
    public float maxHorizon = 180;
    public float maxVertic = 35;
    public float minHorizon = -180;
    public float minVertic = -35;
    /// <summary>Extra head rotation in degrees about the head's own axes, after looking at the target.</summary>
    public float aimingX2, aimingY2, aimingZ2;
    public Animator? anim;
    public IEnemyAi? enemyAi;
    public AnimatorStateInfo animInfo;

    protected override void OnFirstFrame()
    {
        anim = GameObject.GetComponentInParent<Animator>();
        enemyAi = GameObject.GetComponentInParent<IEnemyAi>();
    }

    protected override void OnFrame() => targetLook = enemyAi?.Target;

    protected override void OnLateFrame()
    {
        if (anim is null || headBone is null || enemyAi is not { IsLocal: true }) return;
        animInfo = anim.GetCurrentState(layerLookat);
        if (!animInfo.IsName(stateLook) || targetLook is null) return;
        headBone.LookAt(targetLook.Position);
        headBone.Rotate(new Vector3(aimingX2, aimingY2, aimingZ2));
        headBone.LocalEulerAngles = Clamp(headBone.LocalEulerAngles);
    }

    /// <summary>Local angles brought into −180 … 180, pitch and yaw held within the limits; the roll is kept.</summary>
    public Vector3 Clamp(Vector3 localAngles) => new(
        Math.Clamp(Signed(localAngles.X), minVertic, maxVertic),
        Math.Clamp(Signed(localAngles.Y), minHorizon, maxHorizon),
        Signed(localAngles.Z));

    static float Signed(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
