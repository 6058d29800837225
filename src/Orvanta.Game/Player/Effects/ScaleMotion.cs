using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Effects;

/// <summary>
/// Rings, glows and auras: <see cref="Target"/> scales from <see cref="From"/> to <see cref="To"/> and
/// fades after <see cref="FadeFrom"/> (one-shot), or breathes between them (looped).
/// </summary>
public sealed class ScaleMotion : EffectMotion
{
    public Transform? Target;
    public Vector3 From = Vector3.One, To = Vector3.One;
    /// <summary>Phase at which a one-shot visual starts fading.</summary>
    public float FadeFrom;

    protected override void Apply(float t)
    {
        if (Loop)
        {
            // 0 → 1 → 0 once per period.
            float wave = 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);
            if (Target is not null) Target.LocalScale = Vector3.Lerp(From, To, wave);
            Fade(0.6f + 0.4f * wave);
            return;
        }
        if (Target is not null) Target.LocalScale = Vector3.Lerp(From, To, t);
        Fade(t <= FadeFrom ? 1 : 1 - (t - FadeFrom) / Math.Max(1 - FadeFrom, 1e-3f));
    }
}
