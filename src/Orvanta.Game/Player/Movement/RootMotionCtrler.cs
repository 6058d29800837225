using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Movement;

/// <summary>
/// Moves an animated object forward by the animator float "RunSpeed" in place of the animation's
/// own root motion.
/// </summary>
public sealed class RootMotionCtrler : Component, IAnimatorMoveReceiver
{
    public const string RunSpeed = "RunSpeed";

    AnimatorParameterId runSpeedId;
    AnimatorController? resolvedFor;

    // The animator hands its motion to receivers only while root motion is on.
    protected override void OnCreated()
    {
        if (GetComponent<Animator>() is { } animator) animator.ApplyRootMotion = true;
    }

    public void OnAnimatorMove(Animator a)
    {
        if (resolvedFor != a.Controller || !runSpeedId.IsResolved)
        {
            resolvedFor = a.Controller;
            runSpeedId = a.ResolveParameter(RunSpeed);
        }
        Transform.Position += Transform.Forward * (a.GetFloat(runSpeedId) * Time.DeltaTime);
    }
}
