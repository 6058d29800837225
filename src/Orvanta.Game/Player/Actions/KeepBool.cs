using Orvanta.Engine.Animation;

namespace Orvanta.Game.Player.Actions;

/// <summary>Holds a bool parameter at <see cref="status"/> while its state plays, and turns it over when the state is left.</summary>
public sealed class KeepBool : StateBehaviour
{
    public string boolName = "";
    public bool status;
    public bool resetOnExit = true;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(boolName, status);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (resetOnExit) animator.SetBool(boolName, !status);
    }

    public override string? Check(AnimatorController controller) => PlayerBehaviours.CheckParameter(controller, boolName, AnimatorParameterKind.Bool);
}
