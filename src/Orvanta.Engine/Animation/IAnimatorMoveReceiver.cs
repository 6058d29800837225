namespace Orvanta.Engine.Animation;

/// <summary>
/// A component on an animated object that takes the root motion itself. While the animator's
/// <see cref="Animator.ApplyRootMotion"/> is on, every update calls each enabled receiver with the
/// animator, whose <see cref="Animator.DeltaPosition"/> and <see cref="Animator.DeltaRotation"/> hold
/// the update's motion; with no receiver the animator moves its own transform.
/// </summary>
public interface IAnimatorMoveReceiver
{
    void OnAnimatorMove(Animator animator);
}
