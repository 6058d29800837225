namespace Orvanta.Engine.Animation;

/// <summary>
/// Code attached to controller states by name (see <see cref="StateBehaviourRegistry"/>). Each
/// animator has its own instances; public fields and settable properties of kinds bool, int, float,
/// string and enum can be set from the controller file.
/// </summary>
/// <remarks>
/// Per layer and update: enter runs when a state starts playing (at once, or when a cross-fade
/// to it begins), exit when it stops (at once, or when a cross-fade away from it ends), and update
/// once at the end of every update in which the state is playing, including the one it entered in,
/// after any exits of that update.
/// </remarks>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) { }

    /// <summary>Checked once when the controller loads: a problem with the settings (a parameter that is not there), or null.</summary>
    public virtual string? Check(AnimatorController controller) => null;
}
