using Orvanta.Engine.Animation;

namespace Orvanta.Game.Player.Actions;

/// <summary>
/// On an attack state: when the state is left, the follow-up selector becomes <see cref="NextInt"/>
/// if the combo counter has reached it, else 0 (always 0 on a state that ends the chain).
/// </summary>
public sealed class DetectCombo : StateBehaviour
{
    public string keyCombo = HeroAnimatorParameters.ComboId;
    public string getCombo = HeroAnimatorParameters.GetCombo;
    public int NextInt = 2;
    public bool isReset;
    // Resolved on first use: the names come from the controller file after construction.
    AnimatorParameterId keyComboId, getComboId;

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (!getComboId.IsResolved)
        {
            keyComboId = animator.ResolveParameter(keyCombo);
            getComboId = animator.ResolveParameter(getCombo);
        }
        if (isReset)
        {
            animator.SetInt(getComboId, 0);
            return;
        }
        animator.SetInt(getComboId, animator.GetInt(keyComboId) >= NextInt ? NextInt : 0);
    }

    public override string? Check(AnimatorController controller) =>
        PlayerBehaviours.CheckParameter(controller, keyCombo, AnimatorParameterKind.Int)
        ?? PlayerBehaviours.CheckParameter(controller, getCombo, AnimatorParameterKind.Int);
}
