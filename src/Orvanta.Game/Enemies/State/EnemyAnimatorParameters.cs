using Orvanta.Engine.Animation;

namespace Orvanta.Game.Enemies;

/// <summary>
/// The animator parameters and states the enemy code reads and writes. Every enemy controller
/// declares <see cref="All"/> (flyers also <see cref="FlyingParam"/>) and has the states below;
/// the content checks walk these same lists.
/// </summary>
public static class EnemyAnimatorParameters
{
    /// <summary>Movement blend, driven from the agent's speed.</summary>
    public const string Vertical = "vertical";
    public const string FlyingParam = "FlyingParam";
    /// <summary>False while an action animation holds the enemy in place.</summary>
    public const string CanMove = "canMove";
    /// <summary>True while an attack animation runs.</summary>
    public const string IsAttack = "isAttack";
    public const string LockOn = "lockOn";

    /// <summary>The layer whose state is captured each frame; it holds <see cref="DeathState"/>.</summary>
    public const int ActionLayer = 5;
    public const string DeathState = "death";
    public const string HitState = "damage_1";

    public static IReadOnlyList<(string Name, AnimatorParameterKind Kind)> All { get; } =
    [
        (Vertical, AnimatorParameterKind.Float),
        (CanMove, AnimatorParameterKind.Bool), (IsAttack, AnimatorParameterKind.Bool), (LockOn, AnimatorParameterKind.Bool),
    ];
}

/// <summary>The enemy's parameter handles, resolved once for the controller it plays.</summary>
internal sealed class EnemyAnimatorIds
{
    readonly AnimatorController? controller;
    public readonly AnimatorParameterId Vertical, FlyingParam, CanMove, IsAttack, LockOn;

    public EnemyAnimatorIds(Animator anim, bool canFly)
    {
        controller = anim.Controller;
        Vertical = anim.ResolveParameter(EnemyAnimatorParameters.Vertical);
        // Only flyers must have it; a walker's handle stays unknown without a warning.
        FlyingParam = canFly ? anim.ResolveParameter(EnemyAnimatorParameters.FlyingParam) : default;
        CanMove = anim.ResolveParameter(EnemyAnimatorParameters.CanMove);
        IsAttack = anim.ResolveParameter(EnemyAnimatorParameters.IsAttack);
        LockOn = anim.ResolveParameter(EnemyAnimatorParameters.LockOn);
    }

    public bool Fits(Animator anim) => anim.Controller == controller;
}
