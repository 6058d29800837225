namespace Orvanta.Game.Player;

/// <summary>
/// The kind of a skill or passive effect. Only PhyBonus, MagicBonus and BuffAura change the
/// numbers; the others are names that effect records may carry.
/// </summary>
public enum EffectType
{
    None = 0,
    CriticalChance = 1,
    CriticalDmg = 2,
    ArmorPierce = 3,
    LifeSteal = 4,
    DamageReflect = 5,
    MagicPierce = 6,
    MagicLifeSteal = 7,
    AttackSpeed = 8,
    MovementSpeed = 9,
    Shield = 10,
    GoldBonus = 11,
    PhyBonus = 12,
    MagicBonus = 13,
    BuffAura = 14,
}
