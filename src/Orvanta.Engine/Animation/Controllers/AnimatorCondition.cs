/*
 * Tests one parameter by using its index into the caller's value arrays, with its kind choosing
 * the array and comparison.
 */
namespace Orvanta.Engine.Animation;

public enum ConditionMode { IsTrue, IsFalse, Greater, Less, Equal, NotEqual }

/// <summary>A test of one parameter that a transition needs: a bool or trigger set or clear, a number against a threshold.</summary>
public readonly record struct AnimatorCondition(AnimatorParameter Parameter, ConditionMode Mode, float Threshold)
{
    internal bool Holds(bool[] bools, int[] ints, float[] floats)
    {
        int i = Parameter.Index;
        switch (Parameter.Kind)
        {
            case AnimatorParameterKind.Bool:
            case AnimatorParameterKind.Trigger:
                // Any mode except IsTrue tests for clear; reading a trigger here does not reset
                // it.
                return Mode == ConditionMode.IsTrue ? bools[i] : !bools[i];
            case AnimatorParameterKind.Int:
                // The int becomes a float, exact only up to 16777216: 16777217 rounds to that and
                // would equal it.
                return Compare(ints[i], Threshold);
            default:
                return Compare(floats[i], Threshold);
        }
    }

    /// <summary>
    /// A NaN value passes only NotEqual.
    /// </summary>
    bool Compare(float value, float threshold) => Mode switch
    {
        ConditionMode.Greater => value > threshold,
        ConditionMode.Less => value < threshold,
        ConditionMode.Equal => value == threshold,
        ConditionMode.NotEqual => value != threshold,
        _ => false,
    };
}
