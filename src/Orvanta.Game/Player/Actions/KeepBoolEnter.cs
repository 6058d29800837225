using Orvanta.Engine.Animation;

namespace Orvanta.Game.Player.Actions;

/// <summary>Sets a bool parameter to <see cref="status"/> once, when its state is entered.</summary>
public sealed class KeepBoolEnter : StateBehaviour
{
    public string boolName = "";
    public bool status;
    AnimatorParameterId id;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (!id.IsResolved) id = animator.ResolveParameter(boolName);
        animator.SetBool(id, status);
    }

    public override string? Check(AnimatorController controller) => PlayerBehaviours.CheckParameter(controller, boolName, AnimatorParameterKind.Bool);
}
