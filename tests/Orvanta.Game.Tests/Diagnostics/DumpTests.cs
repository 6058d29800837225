/*
 * Sets known values on a hero and an inventory, ticks the engine once, and reads them back from
 * the JSON scene dump. The dump nests components under objects, and Component searches that tree
 * by type name. Property names in the dump match the member names, so renaming a listed member
 * breaks this test.
 */
using System.Text.Json;
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Diagnostics;

public sealed class DumpTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void The_dump_shows_the_hero_s_pools_and_statistics_and_the_inventory_s_records()
    {
        var hero = t.CreateHero();
        // 57.5 has an exact binary form, so the float compares equal to the double read from the
        // JSON.
        hero.healthPoint = 57.5f;
        hero.AllEffects.Add(new StatEffects { EffectName = "Slash", fxType = EffectType.PhyBonus });
        var inv = t.CreateInventory();
        inv.LevelGot.value = 4;
        t.Tick();

        using var doc = JsonDocument.Parse(SceneDump.ToJson(t.Engine));
        var stats = Component(doc, "StateManager");
        Assert.Equal(57.5, stats.GetProperty("healthPoint").GetDouble());
        foreach (var field in new[] { "maxHealthPoint", "maxStaminaPoint", "staminaPoint", "damageOut", "defenseOut", "extraDef",
                     "StrGrowth", "DmgGrowth", "maxHpOri", "bySkillAct", "totalSkillDmg", "currHitCount", "maxHitFall", "guardInput" })
            Assert.True(stats.TryGetProperty(field, out _), field);
        Assert.Equal("Str", stats.GetProperty("heroType").GetString());
        var effect = stats.GetProperty("AllEffects")[0];
        // Enums are written as their names, not their numbers.
        Assert.Equal(("Slash", "PhyBonus"), (effect.GetProperty("EffectName").GetString(), effect.GetProperty("fxType").GetString()));

        var level = Component(doc, "InventoryController").GetProperty("LevelGot");
        Assert.Equal(4, level.GetProperty("value").GetDouble());
    }

    /// <summary>
    /// Returns the first component of the type in dump order. The element reads from doc's memory,
    /// so use it before doc is disposed.
    /// </summary>
    static JsonElement Component(JsonDocument doc, string type)
    {
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateArray())
            foreach (var c in o.GetProperty("components").EnumerateArray())
                if (c.GetProperty("type").GetString() == type) return c;
        // Throwing here names the absent type, where returning a default element would fail later
        // with a less useful error.
        throw new Xunit.Sdk.XunitException($"No {type} in the dump.");
    }
}
