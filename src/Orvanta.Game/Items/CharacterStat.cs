namespace Orvanta.Game.Items;

/// <summary>A named attribute value (strength, level, experience…), in single precision.</summary>
public sealed class CharacterStat
{
    public string name = "None";
    public float value;

    public CharacterStat() { }

    public CharacterStat(string name, float value = 0)
    {
        this.name = name;
        this.value = value;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> flat, or as a percent that adds floor(percent ÷ 100 × value)
    /// of the value before this step.
    /// </summary>
    public void AddModifier(float amount, bool usePct)
    {
        if (usePct) value += MathF.Floor(amount / 100f * value);
        else value += amount;
    }

    /// <summary>
    /// Takes a piece's bonus off: the percent part on the current value first, then the flat part.
    /// Not the exact inverse of adding when percents are involved.
    /// </summary>
    public void RemoveModifier(float percent, float flat)
    {
        value -= MathF.Floor(percent / 100f * value);
        value -= flat;
    }

    public override string ToString() => $"{name} {value}";
}
