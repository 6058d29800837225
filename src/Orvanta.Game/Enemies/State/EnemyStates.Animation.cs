using System.Numerics;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies;

// Animation commands (queued for relay to the mirrors) and navigation orders.
public sealed partial class EnemyStates
{
    /// <summary>Switches to <paramref name="stateName"/> at once and queues the command for relay.</summary>
    public void PlayAnimation(string stateName)
    {
        anim?.Play(stateName);
        sendAnim = true;
        sendParamAnim = AnimationCommand.PlayAtOnce;
        sendTargetAnim = stateName;
    }

    /// <summary>Cross-fades to <paramref name="stateName"/> over the normalised duration <paramref name="duration"/> and queues it.</summary>
    public void PlayCrossAnim(string stateName, float duration)
    {
        anim?.CrossFade(stateName, duration);
        sendAnim = true;
        sendParamAnim = AnimationCommand.CrossFade;
        sendTargetAnim = stateName;
        sendDel = duration;
    }

    /// <summary>Sends the agent to <paramref name="p"/>, unless an order is still held (<see cref="hasDestination"/>).</summary>
    public void SetDestination(Vector3 p)
    {
        if (hasDestination) return;
        hasDestination = true;
        if (na is not null)
        {
            na.IsStopped = false;
            na.SetDestination(p);
        }
        targetDestination = p;
    }
}
