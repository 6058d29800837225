using Orvanta.Engine.Animation;

namespace Orvanta.Game.Player.Actions;

/// <summary>
/// On an attack state: when the state is left, the follow-up selector becomes <see cref="NextInt"/>
/// if the combo counter has reached it, else 0 (always 0 on a state that ends the chain).
/// </summary>
public sealed class DetectCombo : StateBehaviour
{
    public string keyCombo = "comboId";
    public string getCombo = "getCombo";
    public int NextInt = 2;
    public bool isReset;

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (isReset)
        {
            animator.SetInt(getCombo, 0);
            return;
        }
        animator.SetInt(getCombo, animator.GetInt(keyCombo) >= NextInt ? NextInt : 0);
    }

    public override string? Check(AnimatorController controller) =>
        PlayerBehaviours.CheckParameter(controller, keyCombo, AnimatorParameterKind.Int)
        ?? PlayerBehaviours.CheckParameter(controller, getCombo, AnimatorParameterKind.Int);
}
