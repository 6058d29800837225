using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Effects;

/// <summary>A slash: the blade pieces under <see cref="Pivot"/> swing about the vertical axis and fade.</summary>
public sealed class SweepMotion : EffectMotion
{
    public Transform? Pivot;
    /// <summary>Start and end of the swing, in degrees about the up axis.</summary>
    public float FromDegrees = -60, ToDegrees = 300;

    protected override void Apply(float t)
    {
        // Fast start, slow end: reads as a strike rather than a spin.
        float eased = 1 - (1 - t) * (1 - t);
        float degrees = FromDegrees + (ToDegrees - FromDegrees) * eased;
        if (Pivot is not null) Pivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * (MathF.PI / 180));
        Fade(1 - t * t);
    }
}
