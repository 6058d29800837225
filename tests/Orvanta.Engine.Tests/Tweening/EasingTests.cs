/*
 * Tests the easing curves twice: some by exact values, and all of them by their shape, from 0 to 1
 * without falling.
 */
using Orvanta.Engine.Tweening;

namespace Orvanta.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added curve is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    /// <summary>
    /// For example, QuadOut at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.QuadIn, 0.5f, 0.25f)]
    [InlineData(Ease.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.QuadOut, 0.25f, 0.4375f)]
    [InlineData(Ease.QuadInOut, 0.25f, 0.125f)]
    [InlineData(Ease.QuadInOut, 0.75f, 0.875f)]
    [InlineData(Ease.CubicOut, 0.5f, 0.875f)]
    [InlineData(Ease.SineInOut, 0.5f, 0.5f)]
    public void Curves_have_their_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_runs_from_0_to_1_without_turning_back(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 6);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 6);
        // Outside 0..1 the progress is clamped.
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 6);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 6);
        float previous = 0f;
        for (int i = 1; i <= 100; i++)
        {
            float v = Easing.Evaluate(ease, i / 100f);
            // The small allowance absorbs float rounding, and flat stretches pass.
            Assert.True(v >= previous - 1e-6f, $"{ease} falls at {i / 100f}");
            previous = v;
        }
    }
}
