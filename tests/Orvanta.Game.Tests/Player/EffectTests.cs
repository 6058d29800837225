/*
 * Follows StatEffects from their own amount to their effect on a hero. EnableEffect and
 * DisableEffect switch an entry of AllEffects by index, and DamageOutput adds up the active ones
 * that suit the hero type. A BuffAura instead raises extraDef for a limited time, and
 * enumDefenseActive is non-null while that runs. The clock is moved by hand to reach the moments
 * around its end.
 */
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Player;

public sealed class EffectTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    StateManager Hero(HeroType type, params StatEffects[] effects)
    {
        var hero = t.CreateHero();
        hero.heroType = type;
        hero.damageOut = 57;
        hero.defenseOut = 20;
        hero.AllEffects.AddRange(effects);
        return hero;
    }

    [Fact]
    public void The_skill_amount_is_value_plus_a_percent_of_the_base_and_the_level_does_not_enter()
    {
        var fx = new StatEffects();
        // The default effect gives 10 + 40 % of 57 = 10 + 22.8 = 32.8, and getResSkill keeps the
        // last result.
        Assert.Equal(32.8f, fx.getAllDamage(1, 57), 0.0001f);
        Assert.Equal(32.8f, fx.getAllDamage(99, 57), 0.0001f);
        Assert.Equal(32.8f, fx.getResSkill, 0.0001f);
    }

    [Theory]
    // hero type, effect types (all active)  ->  damage of one hit
    [InlineData(HeroType.Str, new EffectType[0], 57)]
    [InlineData(HeroType.Str, new[] { EffectType.PhyBonus }, 32.8)]
    [InlineData(HeroType.Str, new[] { EffectType.MagicBonus }, 57)]              // magic bonuses are for Int heroes only
    [InlineData(HeroType.Int, new[] { EffectType.MagicBonus }, 32.8)]
    [InlineData(HeroType.Int, new[] { EffectType.PhyBonus, EffectType.MagicBonus }, 65.6)]
    [InlineData(HeroType.Agi, new[] { EffectType.PhyBonus, EffectType.PhyBonus, EffectType.BuffAura }, 65.6)]
    public void Active_bonus_effects_replace_the_basic_hit_by_their_sum(HeroType type, EffectType[] kinds, float damage)
    {
        var hero = Hero(type, Array.ConvertAll(kinds, k => new StatEffects { fxType = k, isActive = true }));
        // Two matching bonuses give 2 x 32.8 = 65.6 without the basic 57. If none matches, as with
        // a magic bonus on a Str hero, the basic hit stands.
        Assert.Equal(damage, hero.DamageOutput(), 0.001f);
    }

    [Fact]
    public void Effects_count_only_between_their_enable_and_disable_events()
    {
        // Index 0 is filled with a default effect, so the calls below must pick the second entry.
        var hero = Hero(HeroType.Str, new StatEffects(), new StatEffects { fxType = EffectType.PhyBonus });
        Assert.Equal(57, hero.DamageOutput());
        hero.EnableEffect(1);
        Assert.Equal(32.8f, hero.DamageOutput(), 0.001f);
        hero.DisableEffect(1);
        Assert.Equal(57, hero.DamageOutput());

        hero.EnableEffect(7);   // no such effect: skipped
        hero.EnableEffect(-1);
    }

    [Fact]
    public void A_defence_buff_lasts_max_runtime_seconds_and_a_second_one_meanwhile_is_ignored()
    {
        var aura = new StatEffects { fxType = EffectType.BuffAura, maxRuntime = 2 };
        var hero = Hero(HeroType.Str, new StatEffects(), aura);
        t.Tick();

        hero.EnableEffect(1);
        Assert.Equal(18, hero.extraDef, 0.001f);            // 10 + 40 % of defence 20
        t.TickSeconds(1);
        // Both attempts come at 1 s and must neither change the amount nor restart the time.
        hero.EnableEffect(1);
        hero.ActivateBuffAura(5, 100);
        Assert.Equal(18, hero.extraDef, 0.001f);
        t.TickSeconds(0.9f);
        Assert.Equal(18, hero.extraDef, 0.001f);
        // 1 + 0.9 + 0.15 = 2.05 s have passed since the start, just beyond the 2 s. A restart at 1
        // s would have kept the buff on until 3 s.
        t.TickSeconds(0.15f);
        Assert.Equal(0, hero.extraDef);
        Assert.Null(hero.enumDefenseActive);

        hero.ActivateBuffAura(1, 7);                         // over, so a new one may start
        Assert.Equal(7, hero.extraDef);
    }

    [Fact]
    public void A_buff_stopped_with_its_object_does_not_stick()
    {
        // Guards against extraDef staying on, and every later buff being refused, after the routine was stopped.
        var hero = Hero(HeroType.Str);
        hero.ActivateBuffAura(2, 18);
        // No frame runs before the check, so switching the object off and on must itself clear the
        // bonus.
        hero.GameObject.SetActive(false);
        hero.GameObject.SetActive(true);
        Assert.Equal(0, hero.extraDef);

        hero.ActivateBuffAura(2, 5);
        // A bonus of 5 shows that the running-buff marker was released too, not just the amount.
        Assert.Equal(5, hero.extraDef);
    }
}
