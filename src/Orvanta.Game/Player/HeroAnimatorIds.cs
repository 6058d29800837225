using Orvanta.Engine.Animation;

namespace Orvanta.Game.Player;

/// <summary>
/// The hero's animator parameters resolved once for one animator. Make a new one whenever the
/// animator's controller is replaced: the old handles then refuse to be used.
/// </summary>
public sealed class HeroAnimatorIds(Animator animator)
{
    public readonly AnimatorParameterId Vertical = animator.ResolveParameter(HeroAnimatorParameters.Vertical);
    public readonly AnimatorParameterId Horizontal = animator.ResolveParameter(HeroAnimatorParameters.Horizontal);
    public readonly AnimatorParameterId OnGround = animator.ResolveParameter(HeroAnimatorParameters.OnGround);
    public readonly AnimatorParameterId LockOn = animator.ResolveParameter(HeroAnimatorParameters.LockOn);
    public readonly AnimatorParameterId IsGuard = animator.ResolveParameter(HeroAnimatorParameters.IsGuard);
    public readonly AnimatorParameterId CanMove = animator.ResolveParameter(HeroAnimatorParameters.CanMove);
    public readonly AnimatorParameterId Interacting = animator.ResolveParameter(HeroAnimatorParameters.Interacting);
    public readonly AnimatorParameterId ComboId = animator.ResolveParameter(HeroAnimatorParameters.ComboId);
    public readonly AnimatorParameterId GetCombo = animator.ResolveParameter(HeroAnimatorParameters.GetCombo);

    public Animator Animator { get; } = animator;
    public AnimatorController? Controller { get; } = animator.Controller;

    /// <summary>The handles still fit: same animator, same controller.</summary>
    public bool Fits(Animator a) => a == Animator && a.Controller == Controller;
}
