namespace Orvanta.Engine.Animation.Models;

/// <summary>Two clips blended by a float parameter, 0 the first and 1 the second (clamped); a missing parameter reads 0.</summary>
public sealed class ParameterBlendPoseClip(string parameter, PoseClip low, PoseClip high) : PoseClip
{
    public string Parameter { get; } = parameter;

    public override Pose Evaluate(float normalizedTime, Animator animator)
    {
        float t = animator.HasParameter(Parameter, AnimatorParameterKind.Float) ? Math.Clamp(animator.GetFloat(Parameter), 0f, 1f) : 0f;
        return Pose.Lerp(low.Evaluate(normalizedTime, animator), high.Evaluate(normalizedTime, animator), t);
    }
}
