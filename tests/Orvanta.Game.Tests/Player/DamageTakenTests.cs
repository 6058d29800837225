/*
 * Pins down how DoDamage turns a hit into lost health. Defence and extraDef come off first, the
 * result is held between MinDmg and MaxDmg, and a guard then takes off vitality, its bonus and
 * defence again, down to 1.2 at least. Immunity and NaN hits leave health untouched. The tests set
 * the hero's stats directly and read the loss from healthPoint.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Player;

public sealed class DamageTakenTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    /// <summary>
    /// Health of 10000 exceeds the largest default loss of 5500, so the hero survives one capped
    /// hit and the loss is simply 10000 minus what is left.
    /// </summary>
    StateManager Hero(float defence, float extraDef = 0, bool guard = false, float vitality = 0, float vitalityBonus = 0)
    {
        var hero = t.CreateHero();
        hero.healthPoint = hero.maxHealthPoint = 10000;
        hero.defenseOut = defence;
        hero.extraDef = extraDef;
        hero.guardInput = guard;
        hero.VitalityBasic = vitality;
        hero.VitalityBonus = vitalityBonus;
        return hero;
    }

    [Theory]
    // hit, defence, buff, guarding, vitality, vitality bonus  ->  health lost
    [InlineData(50, 20, 0, false, 0, 0, 30)]
    [InlineData(50, 10, 10, false, 0, 0, 30)]       // a buff's extra defence counts like defence
    [InlineData(50, 20, 0, true, 8, 0, 2)]          // the guard takes vitality and defence once more
    [InlineData(50, 20, 0, true, 6, 2, 2)]
    [InlineData(50, 20, 0, true, 12, 0, 1.2)]       // a guard that stops everything still costs 1.2
    [InlineData(10, 20, 0, false, 0, 0, 5)]         // MinDmg
    [InlineData(20, 20, 0, false, 0, 0, 5)]
    [InlineData(10, 20, 0, true, 8, 0, 1.2)]
    [InlineData(9000, 0, 0, false, 0, 0, 5500)]     // MaxDmg without a configuration
    [InlineData(9000, 20, 0, true, 8, 0, 5472)]     // the cap comes before the guard
    public void A_hit_costs_what_defence_bounds_and_guard_leave(float hit, float defence, float buff, bool guard,
        float vitality, float vitalityBonus, float lost)
    {
        var hero = Hero(defence, buff, guard, vitality, vitalityBonus);
        // Guarded example: 50 - 20 = 30, then 30 - 8 - 20 = 2. With a hit of 9000 the cap gives
        // 5500 first, and the guard leaves 5472.
        hero.DoDamage(hit);
        Assert.Equal(lost, 10000 - hero.healthPoint, 0.001f);
        if (guard) Assert.Equal(lost, hero.getDmg, 0.001f);
    }

    [Theory]
    [InlineData(10, 7)]
    [InlineData(500, 100)]
    [InlineData(60, 40)]
    public void The_bounds_come_from_the_game_configuration(float hit, float lost)
    {
        var config = t.CreateConfig();
        config.MinDmg = 7;
        config.MaxDmg = 100;
        var hero = Hero(defence: 20);
        // With defence 20, a hit of 10 is raised to 7, 500 is cut to 100, and 60 passes between
        // the bounds as 40.
        hero.DoDamage(hit);
        Assert.Equal(lost, 10000 - hero.healthPoint);
    }

    [Fact]
    public void An_active_immune_effect_ignores_the_hit_an_inactive_one_does_not()
    {
        var hero = Hero(defence: 0);
        var shield = new StatEffects { isImune = true };
        // An ordinary effect comes first, so the search for immunity must look beyond the first
        // entry.
        hero.AllEffects.Add(new StatEffects());
        hero.AllEffects.Add(shield);

        shield.IsActive = true;
        hero.DoDamage(50);
        Assert.True(hero.isImuneAtk);
        Assert.Equal(10000, hero.healthPoint);
        Assert.Equal(0, hero.currHitCount);

        shield.IsActive = false;
        hero.DoDamage(50);
        Assert.False(hero.isImuneAtk);
        Assert.Equal(9950, hero.healthPoint);
    }

    [Fact]
    public void Every_third_surviving_unguarded_hit_knocks_down_guarded_and_lethal_hits_do_not_count()
    {
        var hero = Hero(defence: 0);
        var counts = new List<int>();
        // The third hit sets the count back to 0, and the fourth begins a new round at 1.
        for (int i = 0; i < 4; i++) { hero.DoDamage(10); counts.Add(hero.currHitCount); }
        Assert.Equal([1, 2, 0, 1], counts);

        hero.guardInput = true;
        hero.DoDamage(10);
        Assert.Equal(1, hero.currHitCount);

        hero.guardInput = false;
        hero.healthPoint = 5;
        // Health goes from 5 to -5 without stopping at 0, and the count keeps its earlier 1.
        hero.DoDamage(10);
        Assert.Equal(1, hero.currHitCount);
        Assert.Equal(-5, hero.healthPoint);
    }

    [Fact]
    public void A_NaN_hit_is_ignored_with_a_warning_instead_of_poisoning_health()
    {
        using var log = new LogCapture(t.Engine.Log);
        var hero = Hero(defence: 0);
        // Comparisons with NaN are false and sums with it stay NaN, so one such hit let through
        // would spoil health for good.
        hero.DoDamage(float.NaN);
        Assert.Equal(10000, hero.healthPoint);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("NaN"));

        // Infinity is not refused like NaN: it meets the upper bound and costs 5500.
        hero.DoDamage(float.PositiveInfinity);
        Assert.Equal(10000 - 5500, hero.healthPoint);
    }
}
