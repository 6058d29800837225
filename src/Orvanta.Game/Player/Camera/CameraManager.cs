using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Player;

/// <summary>
/// The third-person camera of a play scene: the rig object follows a hero and turns about the
/// vertical axis, its pivot tilts, and the main camera sits behind the pivot, pulled in when
/// something is in the way. The local hero's input driver steps it; the newest rig of a world is
/// its singleton.
/// </summary>
public sealed partial class CameraManager : Component
{
    public const string LookSensitivityKey = "sensiLook";
    public const string SmoothingKey = "efekSmooth";
    public const float DefaultLookSensitivity = 4.12f;
    public const float DefaultSmoothing = 0.06f;

    // Look stick and aim-point switch read this step.
    public float h, v, c_h, c_v;
    /// <summary>A target is locked; copied from the hero by the input driver.</summary>
    public bool lockOn;
    /// <summary>Wanted camera distance along the pivot's forward axis (negative: behind it).</summary>
    public float defaultZ;
    public float defaultY = 0.579f;
    public float zSpeed = 16;
    public float followSpeed = 9;
    /// <summary>Degrees per unit of stick per step; the settings screen writes it too.</summary>
    public float lookSpeed = 2;
    /// <summary>Smoothing time of the stick; the settings screen writes it too.</summary>
    public float turnSmoothing = 0.1f;

    /// <summary>What the rig follows (a jump may point it at another part of the hero).</summary>
    public Transform? target;
    public ILockOnTarget? lockonTarget;
    public Transform? lockonTransform;
    public Transform? pivot;
    public Transform? camTrans;
    public ICameraTarget? stateMgr;

    public Vector3 targetPos;
    public Vector3 enemyDir;
    public Quaternion targetRotation = Quaternion.Identity;
    public float minAngle = -35;
    public float maxAngle = 35;
    public float smoothX, smoothY;
    public float smoothXVelocity, smoothYVelocity;
    public float currZ;
    public float lookAngle;
    public float tiltAngle;
    /// <summary>The aim-point switch fired and the stick has not come back yet.</summary>
    public bool usedRightAxis;

    HeroInputIds? inputs;

    protected override void OnCreated() => World.Instances.Register(this, DuplicateRule.TakeOver);
}
