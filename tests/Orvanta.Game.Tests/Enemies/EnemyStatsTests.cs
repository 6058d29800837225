/*
 * Pins down the numbers of an enemy: the statistics Init derives from level, type and statistic
 * line, and what DoDamage takes away. The first two tests work on an enemy that has not been
 * ticked, setting its fields by hand and calling the method directly. The last two tick first, so
 * the enemy is set up before it is hit.
 */
using System.Numerics;
using Orvanta.Game.Enemies;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Enemies;

public class EnemyStatsTests
{
    [Theory]
    // level, type, StrBasic, StrBonus, IntBasic, IntBonus -> health, damage, defence
    [InlineData(1, HeroType.Str, 0, 0, 0, 0, 100, 50, 6.15f)]
    [InlineData(10, HeroType.Str, 10, 12, 0, 0, 171, 77, 26)]
    // Int and Agi enemies take 15 health per point of strength bonus, not 25.
    [InlineData(1, HeroType.Agi, 0, 2, 0, 0, 130, 50, 6.15f)]
    [InlineData(5, HeroType.Int, 0, 0, 4, 6, 105, 65, 15.75f)]
    [InlineData(5, (HeroType)7, 0, 0, 4, 6, 105, 50, 15.75f)]
    public void Statistics_follow_level_and_the_statistic_line(int level, HeroType type, float strBasic, float strBonus,
        float intBasic, float intBonus, float health, float damage, float defence)
    {
        using var t = new TestEngine();
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        enemy.currentLevel = level;
        // The value 7 is no named type: health and defence match the Int row with the same
        // statistics, but damage stays at 50 where Int reaches 65.
        enemy.heroType = type;
        enemy.StrengthBasic = strBasic;
        enemy.StrengthBonus = strBonus;
        enemy.IntelligenceBasic = intBasic;
        enemy.IntelligenceBonus = intBonus;
        // Called by hand after the inputs are set, because the results are worked out from them
        // here.
        enemy.Init();

        Assert.Equal(health, enemy.maxHealth, 3);
        Assert.Equal(health, enemy.healthPoint, 3);
        Assert.Equal(damage, enemy.damageOut, 3);
        Assert.Equal(defence, enemy.defenseOut, 3);
    }

    [Theory]
    // hit, MaxDmg of the configuration (0: none) -> health lost, against defence 26
    [InlineData(30, 0, 4)]
    [InlineData(20, 0, 5)]
    [InlineData(9000, 1000, 1000)]
    [InlineData(9000, 0, 5500)]
    public void A_hit_loses_defence_and_stays_within_the_bounds(float hit, float maxDmg, float lost)
    {
        using var t = new TestEngine();
        // A zero row creates no configuration at all, which tests the built-in cap of 5500. With a
        // MaxDmg of 1000, 9000 - 26 = 8974 is cut to 1000.
        if (maxDmg > 0) t.CreateConfig().MaxDmg = maxDmg;
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        // Enough health that the largest loss, 5500, cannot empty it. At the low end 20 - 26 is
        // negative, yet the hit still costs 5.
        enemy.healthPoint = 10000;
        enemy.defenseOut = 26;

        enemy.DoDamage(hit);

        Assert.Equal(10000 - lost, enemy.healthPoint, 3);
    }

    [Theory]
    // invincible, boss -> health lost, hit reaction played
    [InlineData(false, false, 45, true)]
    [InlineData(true, false, 0, false)]
    [InlineData(false, true, 45, false)]
    public void Only_an_ordinary_enemy_flinches_and_an_invincible_one_takes_nothing(bool invincible, bool boss, float lost, bool flinch)
    {
        using var t = new TestEngine();
        var enemy = EnemyRig.Enemy(t, Vector3.Zero, boss);
        t.Tick();
        enemy.isInvicible = invincible;
        float before = enemy.healthPoint;

        // Adding the defence cancels it out, so exactly 45 should be lost.
        enemy.DoDamage(enemy.defenseOut + 45);
        // The reaction shows in the animator only after another tick.
        t.Tick();

        Assert.Equal(lost, before - enemy.healthPoint, 3);
        Assert.Equal(flinch, enemy.anim!.GetCurrentState(EnemyAnimatorParameters.ActionLayer).IsName("damage_1"));
    }

    [Fact]
    public void A_NaN_hit_is_ignored_so_the_enemy_can_still_die()
    {
        using var t = new TestEngine();
        var enemy = EnemyRig.Enemy(t, Vector3.Zero);
        t.Tick();
        enemy.DoDamage(float.NaN);
        // Had NaN reached the health, each later comparison with zero would be false and the enemy
        // could not die.
        Assert.Equal(100, enemy.healthPoint);
    }
}
