namespace Orvanta.Engine.Tweening;

/// <summary>How a tween's progress is shaped over its duration.</summary>
public enum Ease
{
    Linear,
    QuadIn,
    QuadOut,
    QuadInOut,
    CubicIn,
    CubicOut,
    CubicInOut,
    SineIn,
    SineOut,
    SineInOut,
}

/// <summary>The ease curves as pure functions: progress 0..1 in, eased progress out, 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    /// <summary>The eased value of <paramref name="t"/>, which is clamped to 0..1 first.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.QuadIn => t * t,
            Ease.QuadOut => t * (2f - t),
            Ease.QuadInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.CubicIn => t * t * t,
            Ease.CubicOut => 1f - Cube(1f - t),
            Ease.CubicInOut => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.SineIn => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.SineOut => MathF.Sin(t * MathF.PI / 2f),
            Ease.SineInOut => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            _ => t,
        };
    }

    static float Cube(float x) => x * x * x;
}
