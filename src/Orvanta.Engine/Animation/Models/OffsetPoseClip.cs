namespace Orvanta.Engine.Animation.Models;

/// <summary>Another clip with fixed angles added on top: a hunched or swaggering variant of a walk.</summary>
public sealed class OffsetPoseClip(PoseClip inner, Pose offset) : PoseClip
{
    public override Pose Evaluate(float normalizedTime, Animator animator)
    {
        var p = inner.Evaluate(normalizedTime, animator);
        return new Pose
        {
            HipsHeight = p.HipsHeight + offset.HipsHeight,
            Hips = p.Hips + offset.Hips,
            Chest = p.Chest + offset.Chest,
            Head = p.Head + offset.Head,
            ArmL = p.ArmL + offset.ArmL,
            ArmR = p.ArmR + offset.ArmR,
            LegL = p.LegL + offset.LegL,
            LegR = p.LegR + offset.LegR,
        };
    }
}
