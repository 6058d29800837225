using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Orvanta.Engine.Diagnostics;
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
/// size | radius}]}]}, look {body, skin, legs, weapon, shield, scale, hasWeapon, weaponLength,
/// hasShield, poses {state name or tag: pose name}}, equipment [{equipmentType, lvlView 0..3, parts: [{attachTo, mesh, color, position,
/// scale}]}], archerEffects [{effectName, ShotEffect, BowEffect, BuffEffect}], fxEffects [{effectName, isHomming, adjustHeight,
/// StartPosition, Effect | AdditionalEffect | CharacterEffect | CharacterEffect2: {template, attachTo, offset, detached}}].
/// </remarks>
public static class HeroClassLoader
{
    // Options are immutable once used; one instance serves every load.
    static readonly JsonSerializerOptions options = CreateOptions();

    /// <summary>Reads and checks the hero class file at <paramref name="path"/>.</summary>
    public static HeroClass Load(string path)
    {
        string json;
        try { json = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new HeroClassException($"{path}: the hero class file cannot be read: {e.Message}", e);
        }
        return Parse(json, path);
    }

    /// <summary>Reads and checks hero class JSON; <paramref name="sourceName"/> names it in messages.</summary>
    public static HeroClass Parse(string json, string sourceName)
    {
        HeroClass? hero;
        try { hero = JsonSerializer.Deserialize<HeroClass>(json, options); }
        catch (JsonException e) { throw new HeroClassException(JsonErrorText.At(sourceName, e, json), e); }
        if (hero is null) throw new HeroClassException($"{sourceName}: the file holds null, not a hero class");
        hero.Source = sourceName;
        var checker = new HeroClassChecker(sourceName);
        hero.Check(checker);
        checker.ThrowIfFaulty();
        return hero;
    }

    // Run-time state is not data: a file naming such a field gets the unknown-field error. An
    // effect must be named.
    static void AuthoredOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var property = info.Properties[i];
            if (property.AttributeProvider?.IsDefined(typeof(RunStateAttribute), inherit: false) == true) info.Properties.RemoveAt(i);
            else if (info.Type == typeof(StatEffects) && property.Name == nameof(StatEffects.EffectName)) property.IsRequired = true;
        }
    }

    static JsonSerializerOptions CreateOptions()
    {
        var o = new JsonSerializerOptions
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { AuthoredOnly } },
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            AllowDuplicateProperties = false,
            NumberHandling = JsonNumberHandling.Strict,
            RespectNullableAnnotations = true,
        };
        o.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        o.Converters.Add(new JsonNumberArrays.Vector3Converter());
        o.Converters.Add(new JsonNumberArrays.ColorConverter());
        o.MakeReadOnly();
        return o;
    }
}
