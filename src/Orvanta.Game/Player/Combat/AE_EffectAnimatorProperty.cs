using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Combat;

/// <summary>One effect a bow event spawns: which template, where, and for how long.</summary>
public sealed class AE_EffectAnimatorProperty
{
    /// <summary>Controller given to the spawned instance's animator, when set.</summary>
    public AnimatorController? TargetAnimation;
    /// <summary>Registered template name; null spawns nothing.</summary>
    public string? Prefab;
    public Transform? BonePosition;
    public Transform? BoneRotation;
    /// <summary>Seconds before the instance is removed; 0.001 or less keeps it.</summary>
    public float DestroyTime;
    public GameObject? CurrentInstance;
}
