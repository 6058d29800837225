using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Orvanta.Game.Player;

namespace Orvanta.Game.Content;

/// <summary>
/// Reads hero class files (content/heroes/*.json). The whole file is checked before a class is
/// made; any fault is a <see cref="HeroClassException"/> naming the file, the entry and the field.
/// </summary>
/// <remarks>
/// JSON with comments and trailing commas; unknown or repeated fields are errors; enums by name
/// ("Str", "PhyBonus", "rb", "Helmet"); vectors [x, y, z]; colours [r, g, b(, a)] in 0..1. Top
/// level: charaNumId, charaNameId, displayName, heroType, isMelee, animator, stats {the hero's
/// attribute, growth, pool and locomotion fields}, AllEffects [4 effects: basic, skill 1..3],
/// actionSlots [{input, targetAnimation}], consumableItem {targetAnim, item_id}, weapon {name,
/// actions, hooks, areaHooks: [{name, attachTo, isUsingTrail | MaxDelayTime, colliders: [{center,
/// size | radius}]}]}, look {body, skin, legs, weapon, shield, scale, hasWeapon, weaponLength, weaponShape,
/// hasShield, poses {state name or tag: pose name}}, equipment [{equipmentType, lvlView 0..3, parts: [{attachTo, mesh, color, position,
/// scale}]}], archerEffects [{effectName, ShotEffect, BowEffect, BuffEffect}], fxEffects [{effectName, isHomming, adjustHeight,
/// StartPosition, Effect | AdditionalEffect | CharacterEffect | CharacterEffect2: {template, attachTo, offset, detached}}].
/// </remarks>
public static class HeroClassLoader
{
    // Options are immutable once used; one instance serves every load.
    static readonly JsonSerializerOptions options = ContentJson.CreateOptions(EffectsNamed);

    /// <summary>Reads and checks the hero class file at <paramref name="path"/>.</summary>
    public static HeroClass Load(string path)
    {
        return Parse(ContentJson.ReadText(path, "hero class file", Fault), path);
    }

    /// <summary>Reads and checks hero class JSON; <paramref name="sourceName"/> names it in messages.</summary>
    public static HeroClass Parse(string json, string sourceName)
    {
        var hero = ContentJson.Deserialize<HeroClass>(json, sourceName, "a hero class", options, Fault);
        hero.Source = sourceName;
        var checker = new HeroClassChecker(sourceName);
        hero.Check(checker);
        checker.ThrowIfFaulty();
        return hero;
    }

    static Exception Fault(string message, Exception? cause) => new HeroClassException(message, cause);

    // An effect must be named.
    static void EffectsNamed(JsonTypeInfo info)
    {
        if (info.Type != typeof(StatEffects)) return;
        foreach (var property in info.Properties)
            if (property.Name == nameof(StatEffects.EffectName)) property.IsRequired = true;
    }
}
