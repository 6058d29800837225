using System.Numerics;

namespace Orvanta.Engine.Animation.Models;

/// <summary>
/// Idle, walk and run blended by the length of (forward, side) float parameters, 0..1: at 0 the
/// character breathes in place, around 0.5 it walks, at 1 it runs. One stride per pass of the state.
/// </summary>
public sealed class LocomotionPoseClip(string forwardParameter = "vertical", string sideParameter = "horizontal") : PoseClip
{
    public string ForwardParameter { get; } = forwardParameter;
    public string SideParameter { get; } = sideParameter;

    public override Pose Evaluate(float normalizedTime, Animator animator)
    {
        float forward = Read(animator, ForwardParameter), side = Read(animator, SideParameter);
        float speed = Math.Clamp(MathF.Sqrt(forward * forward + side * side), 0f, 1f);
        float phase = (normalizedTime - MathF.Floor(normalizedTime)) * MathF.Tau;
        float swing = MathF.Sin(phase);
        float breathe = MathF.Sin(phase) * (1f - speed);
        float legs = 20f + 30f * speed, arms = 15f + 25f * speed;
        float stride = MathF.Min(speed * 2f, 1f);
        return new Pose
        {
            HipsHeight = -0.015f * breathe * breathe - 0.05f * speed * MathF.Abs(MathF.Sin(phase * 2f)),
            Chest = new Vector3(2f * breathe + 12f * speed, -6f * swing * stride, 0f),
            Head = -4f * speed,
            ArmL = new Vector3(arms * swing * stride - 10f * speed, 0f, 8f + 2f * breathe),
            ArmR = new Vector3(-arms * swing * stride - 10f * speed, 0f, 8f + 2f * breathe),
            LegL = -legs * swing * stride,
            LegR = legs * swing * stride,
        };
    }

    static float Read(Animator animator, string name) =>
        animator.HasParameter(name, AnimatorParameterKind.Float) ? animator.GetFloat(name) : 0f;
}
