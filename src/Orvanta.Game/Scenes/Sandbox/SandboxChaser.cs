/*
 * Sends the agent to the target's current position every frame, so the path keeps up with a moving
 * hero, and copies out the distance left; without an agent or target it does nothing.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Navigation;

namespace Orvanta.Game.Scenes.Sandbox;

/// <summary>Follows the hero around the obstacles with a navigation agent.</summary>
public sealed class SandboxChaser : Component
{
    public Transform? target;
    public float remainingDistance;
    NavAgent? agent;

    protected override void OnCreated() => agent = GetComponent<NavAgent>();

    protected override void OnFrame()
    {
        if (agent is null || target is null) return;
        agent.SetDestination(target.Position);
        remainingDistance = agent.RemainingDistance;
    }
}
