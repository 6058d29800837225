/*
 * Checks how a hero's stamina is spent and regained, one fixed step of 0.02 seconds at a time.
 * Hero creates the configuration and a hero with a given stamina; a test then sets input fields,
 * calls FixedTick and reads stamina, animator parameters and flags. Rolling takes a lump cost,
 * guarding drains steadily, and running dry sets chargeSp, which blocks the guard until the bar is
 * full.
 */
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Player;

public sealed class StaminaTests : IDisposable
{
    const float Step = 0.02f;
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    StateManager Hero(float stamina, float regen = 3.5f)
    {
        t.CreateConfig().speedRegenStamina = regen;
        var hero = HeroRig.Hero(t);
        hero.staminaPoint = stamina;
        return hero;
    }

    [Theory]
    // stamina, cost  ->  rolled, stamina after (no regeneration)
    [InlineData(20, 20, true, 0)]
    [InlineData(19.99f, 20, false, 19.99f)]
    [InlineData(80, 20, true, 60)]
    [InlineData(80, 30, true, 50)]
    [InlineData(25, 30, false, 25)]
    public void A_roll_costs_the_configured_stamina_and_needs_all_of_it(float stamina, float cost, bool rolled, float after)
    {
        // Regeneration is switched off so the remainder is exactly stamina minus cost. A roll
        // needs the whole cost: 20 of 20 rolls and leaves 0, while 19.99 is refused and costs
        // nothing.
        var hero = Hero(stamina, regen: 0);
        GameConfigOf().rollCostValue = cost;
        hero.rollInput = true;
        hero.FixedTick(Step);
        Assert.Equal(rolled, hero.inAction);
        Assert.Equal(!rolled, hero.canMove);
        Assert.Equal(after, hero.staminaPoint, 0.0001f);
        if (rolled) Assert.Equal("Rolls", hero.sendTargetAnim);
    }

    Orvanta.Game.Multiplayer.GameConfig GameConfigOf() => t.Engine.World.Instances.Get<Orvanta.Game.Multiplayer.GameConfig>()!;

    [Theory]
    // locked, vertical, horizontal  ->  roll blend vertical, horizontal
    [InlineData(false, 0, -1, 1, 0)]
    [InlineData(false, -1, 0.5f, 1, 0)]
    [InlineData(true, 0.2f, -0.29f, 0, 0)]
    [InlineData(true, -0.8f, 0.5f, -0.8f, 0.5f)]
    [InlineData(true, 0.3f, 0.1f, 0.3f, 0)]
    public void A_roll_goes_forward_unless_locked_then_the_held_way(bool locked, float vertical, float horizontal, float vRoll, float hRoll)
    {
        var hero = Hero(80);
        hero.lockOn = locked;
        hero.vertical = vertical;
        hero.horizontal = horizontal;
        hero.rollInput = true;
        hero.FixedTick(Step);
        // Unlocked, the blend is (1, 0) whatever is held. Locked, each axis passes through unless
        // it is small: -0.29 becomes 0 while 0.3 is kept.
        Assert.Equal(vRoll, hero.anim!.GetFloat("vertical"));
        Assert.Equal(hRoll, hero.anim.GetFloat("horizontal"));
    }

    [Fact]
    public void A_roll_resets_the_combo_and_waits_half_a_second_before_moving_again()
    {
        var hero = Hero(80);
        hero.comboAttackPass = 3;
        hero.anim!.SetInt("comboId", 3);
        hero.anim.SetInt("getCombo", 2);
        hero.rollInput = true;
        hero.FixedTick(Step);
        Assert.Equal(0, hero.comboAttackPass);
        Assert.Equal(0, hero.anim.GetInt("comboId"));
        Assert.Equal(0, hero.anim.GetInt("getCombo"));
        Assert.True(hero.inAction);
        hero.FixedTick(Step);
        // Root motion is on by the step after the roll begins, so the animation carries the hero
        // while it cannot move freely.
        Assert.True(hero.anim.ApplyRootMotion);

        // Once the delay is over the held button rolls again, since movement is free.
        int steps = 1;
        float before = hero.staminaPoint;
        // Stamina only rises while the hero waits, so the first drop marks the second roll. The
        // count starts at 1 for the step already run above, and 100 bounds the loop if no roll
        // comes.
        while (hero.staminaPoint >= before && steps < 100) { before = hero.staminaPoint; hero.FixedTick(Step); steps++; }
        Assert.InRange(steps * Step, 0.5f, 0.54f);
        // The 40 is two rolls at 20 each. Each counted step gives back 3.5 × 0.02 = 0.07, so 26
        // steps would leave 41.82.
        Assert.Equal(80 - 40 + steps * Step * 3.5f, hero.staminaPoint, 0.001f);
    }

    [Theory]
    // stamina, max, regen  ->  after one step
    [InlineData(50, 80, 3.5f, 50.07f)]
    [InlineData(79.99f, 80, 3.5f, 80)]
    [InlineData(90, 80, 3.5f, 80)]
    [InlineData(10, 80, 10, 10.2f)]
    public void Stamina_refills_at_the_configured_rate_up_to_the_maximum(float stamina, float max, float regen, float after)
    {
        var hero = Hero(stamina, regen);
        hero.maxStaminaPoint = max;
        hero.FixedTick(Step);
        // The gain is the rate times the step, then clamped: 79.99 + 0.07 stops at 80, and a
        // starting value of 90 is pulled down to 80.
        Assert.Equal(after, hero.staminaPoint, 0.0001f);
    }

    [Fact]
    public void Guarding_drains_four_a_second_and_exhaustion_blocks_the_guard_until_full()
    {
        var hero = Hero(1);
        hero.guardInput = true;
        hero.FixedTick(Step);
        // One step of guarding costs 4 × 0.02 = 0.08.
        Assert.Equal(0.92f, hero.staminaPoint, 0.0001f);
        Assert.True(hero.anim!.GetBool("isGuard"));
        Assert.False(hero.chargeSp);

        // The remaining 0.92 lasts 11.5 steps, so the twelfth empties the bar, clamps it at 0 and
        // sets chargeSp.
        for (int i = 0; i < 12; i++) hero.FixedTick(Step);
        Assert.True(hero.chargeSp);
        Assert.Equal(0, hero.staminaPoint);

        // Recovering at 2.5 a second; holding the guard does nothing meanwhile.
        hero.guardInput = true;
        hero.FixedTick(Step);
        Assert.False(hero.guardInput);
        Assert.False(hero.anim.GetBool("isGuard"));
        // While exhausted the hero gains 2.5 × 0.02 = 0.05 a step, not the configured 3.5 a
        // second.
        Assert.Equal(0.05f, hero.staminaPoint, 0.0001f);

        int steps = 1;
        // Each step clears guardInput during recovery, so it is set again to imitate a held
        // button.
        while (hero.chargeSp && steps < 10000) { hero.guardInput = true; hero.FixedTick(Step); steps++; }
        // Filling 80 at 0.05 a step takes 1600 steps; one either way allows for float rounding.
        Assert.InRange(steps, 1599, 1601);
        Assert.Equal(hero.maxStaminaPoint, hero.staminaPoint);
        hero.guardInput = true;
        hero.FixedTick(Step);
        Assert.True(hero.anim.GetBool("isGuard"));
    }
}
