using System.Text.Json.Serialization;
using Orvanta.Game.Content;

namespace Orvanta.Game.Player;

/// <summary>
/// One skill or passive effect of a hero. A hero's list holds them in a fixed order: element 0 is
/// the basic effect, elements 1, 2 and 3 the skills of the three skill buttons.
/// </summary>
public sealed class StatEffects
{
    /// <summary>Skill name shown by character selection.</summary>
    public string EffectName = "None";
    /// <summary>Index of the skill button and cooldown label showing this effect; negative for none.</summary>
    public int ids;
    /// <summary>Name of the icon on the skill button.</summary>
    public string? iconSkill;
    public EffectType fxType = EffectType.None;
    /// <summary>Flat amount.</summary>
    public float Value = 10;
    /// <summary>Percentage of a base value added to <see cref="Value"/>.</summary>
    public float incrementPerLvl = 40;
    /// <summary>While active, the hero turns straight at its target during skill states.</summary>
    public bool isHomming;
    /// <summary>While active, the hero takes no damage.</summary>
    public bool isImune;
    public bool runPerSecond;
    public bool isPercent;
    public bool isPassive = true;
    /// <summary>Seconds a BuffAura defence buff lasts.</summary>
    public float maxRuntime = 2;
    /// <summary>Cooldown in seconds started when the skill is used.</summary>
    public float maxCooldown = 10;
    public string descSkill = "desc is null";
    /// <summary>On between the skill animation's enable and disable events.</summary>
    [RunState] public bool isActive;
    /// <summary>Result of the last <see cref="getAllDamage"/>.</summary>
    [RunState] public float getResSkill;
    [RunState] public float curRuntime;
    /// <summary>Remaining cooldown in seconds.</summary>
    [RunState] public float curCooldown;

    [JsonIgnore]
    public bool IsActive { get => isActive; set => isActive = value; }

    [JsonIgnore]
    public float CurrentRuntime { get => curRuntime; set => curRuntime = value; }

    [JsonIgnore]
    public float CurrentCooldown { get => curCooldown; set => curCooldown = value; }

    /// <summary>A fresh copy of the authored fields, for one hero (each hero switches and cools its own).</summary>
    public StatEffects Fresh()
    {
        var copy = (StatEffects)MemberwiseClone();
        copy.isActive = false;
        copy.getResSkill = 0;
        copy.curRuntime = 0;
        copy.curCooldown = 0;
        return copy;
    }

    /// <summary>
    /// <see cref="Value"/> plus <see cref="incrementPerLvl"/> percent of <paramref name="_baseDamage"/>,
    /// kept in <see cref="getResSkill"/>. The level is accepted for the callers' sake and does not
    /// enter the result.
    /// </summary>
    public float getAllDamage(float _inputLvl, float _baseDamage)
    {
        getResSkill = Value + incrementPerLvl / 100f * _baseDamage;
        return getResSkill;
    }
}
