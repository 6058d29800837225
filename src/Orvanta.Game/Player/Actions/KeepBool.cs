using Orvanta.Engine.Animation;

namespace Orvanta.Game.Player.Actions;

/// <summary>Holds a bool parameter at <see cref="status"/> while its state plays, and turns it over when the state is left.</summary>
public sealed class KeepBool : StateBehaviour
{
    public string boolName = "";
    public bool status;
    public bool resetOnExit = true;
    // Each animator makes its own behaviours for its controller, so the handle never goes stale.
    AnimatorParameterId id;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(Id(animator), status);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (resetOnExit) animator.SetBool(Id(animator), !status);
    }

    public override string? Check(AnimatorController controller) => PlayerBehaviours.CheckParameter(controller, boolName, AnimatorParameterKind.Bool);

    AnimatorParameterId Id(Animator animator) => id.IsResolved ? id : id = animator.ResolveParameter(boolName);
}
