using Orvanta.Game.Player;

namespace Orvanta.Game.Content;

/// <summary>
/// One entry of a hero class's "AllEffects": the authored fields of <see cref="StatEffects"/>. The
/// run-time fields (active flag, cooldown, last result) are not data, so a file cannot set them.
/// </summary>
public sealed class HeroEffectEntry
{
    public required string EffectName;
    public int ids;
    public string? iconSkill;
    public EffectType fxType = EffectType.None;
    public float Value = 10;
    public float incrementPerLvl = 40;
    public bool isHomming;
    public bool isImune;
    public bool runPerSecond;
    public bool isPercent;
    public bool isPassive = true;
    public float maxRuntime = 2;
    public float maxCooldown = 10;
    public string descSkill = "desc is null";

    /// <summary>A fresh effect for one hero (each hero switches and cools its own).</summary>
    public StatEffects Create() => new()
    {
        EffectName = EffectName,
        ids = ids,
        iconSkill = iconSkill,
        fxType = fxType,
        Value = Value,
        incrementPerLvl = incrementPerLvl,
        isHomming = isHomming,
        isImune = isImune,
        runPerSecond = runPerSecond,
        isPercent = isPercent,
        isPassive = isPassive,
        maxRuntime = maxRuntime,
        maxCooldown = maxCooldown,
        descSkill = descSkill,
    };

    internal void Check(HeroClassChecker c, int index)
    {
        string e = $"AllEffects[{index}] \"{EffectName}\"";
        c.NotEmpty(e, nameof(EffectName), EffectName);
        c.Finite(e, nameof(Value), Value);
        c.Finite(e, nameof(incrementPerLvl), incrementPerLvl);
        c.NotNegative(e, nameof(maxCooldown), maxCooldown);
        c.NotNegative(e, nameof(maxRuntime), maxRuntime);
        if (fxType == EffectType.BuffAura && !(maxRuntime > 0)) c.Fail(e, nameof(maxRuntime), "must be above 0 for a BuffAura (it is how long the buff lasts)");
        if (!Enum.IsDefined(fxType)) c.Fail(e, nameof(fxType), $"is {(int)fxType}, which is no effect type");
        // Element 0 is the basic effect; 1..3 sit on the skill buttons 0..2 and their labels.
        if (index == 0 && ids >= 0) c.Fail(e, nameof(ids), $"is {ids}; the basic effect has no skill button, so it must be negative");
        if (index > 0 && ids != index - 1) c.Fail(e, nameof(ids), $"is {ids}; skill {index} sits on button {index - 1}");
    }
}
