/*
 * Covers the hero's combo counter and the animator behaviours that react to it. The first tests
 * drive a hero directly: RaiseCombo keeps comboAttackPass and the comboId parameter equal, and the
 * window methods judge a given time. The later ones use a bare animator with the same controller
 * and write its parameters by hand. There, Play is followed by Advance before anything is read,
 * since the checks rely on states having been entered and left.
 */
using Orvanta.Engine.Animation;

namespace Orvanta.Game.Tests.Player;

public sealed class ComboTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Theory]
    // presses, maxCombo  ->  counter
    [InlineData(1, 4, 1)]
    [InlineData(2, 4, 2)]
    [InlineData(9, 4, 4)]
    [InlineData(3, 2, 2)]
    [InlineData(2, 0, 0)]
    [InlineData(2, -1, 0)]   // a bad scene value must not throw
    public void Taken_presses_raise_the_counter_up_to_maxCombo(int presses, int maxCombo, int counter)
    {
        var hero = HeroRig.Hero(t);
        hero.maxCombo = maxCombo;
        // Presses beyond the limit are dropped: nine with maxCombo 4 stop at 4, and a limit of -1
        // acts like 0.
        for (int i = 0; i < presses; i++) hero.RaiseCombo();
        Assert.Equal(counter, hero.comboAttackPass);
        Assert.Equal(counter, hero.anim!.GetInt("comboId"));
    }

    [Theory]
    // last press, now, maxComboDelay  ->  press continues the combo
    [InlineData(10, 10.5f, 1, true)]
    [InlineData(10, 11, 1, true)]
    [InlineData(10, 11.01f, 1, false)]
    [InlineData(10, 10.4f, 0.3f, false)]
    public void The_combo_window_is_maxComboDelay_after_the_last_press(float last, float now, float delay, bool inWindow)
    {
        var hero = HeroRig.Hero(t);
        hero.lastClicked = last;
        hero.maxComboDelay = delay;
        // The end of the window still counts: a press at 10 with a delay of 1 allows 11 but not
        // 11.01.
        Assert.Equal(inWindow, hero.InComboWindow(now));
        Assert.Equal(!inWindow, hero.ComboTimedOut(now));
    }

    [Fact]
    public void A_hit_breaks_the_combo()
    {
        var hero = HeroRig.Hero(t);
        hero.RaiseCombo();
        hero.RaiseCombo();
        // Set to a value other than 0 so that the reset by the hit can be seen.
        hero.anim!.SetInt("getCombo", 2);
        hero.DoDamage(50);
        Assert.Equal(0, hero.comboAttackPass);
        Assert.Equal(0, hero.anim.GetInt("comboId"));
        Assert.Equal(0, hero.anim.GetInt("getCombo"));
        Assert.Equal("damage_1", hero.sendTargetAnim);
    }

    [Theory]
    // comboId when the attack state is left  ->  getCombo (the state leads to follow-up 3)
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    public void Leaving_an_attack_state_selects_the_follow_up_once_the_combo_reached_it(int comboId, int getCombo)
    {
        var animator = Animator();
        animator.Play("Attack1");
        animator.Advance(0);
        animator.SetInt("comboId", comboId);
        // No row expects 7, so a 0 or 3 read later must have been written on leaving the state.
        animator.SetInt("getCombo", 7);
        animator.Play("Idle");
        animator.Advance(0);
        Assert.Equal(getCombo, animator.GetInt("getCombo"));
    }

    [Fact]
    public void A_state_that_ends_the_chain_always_writes_0()
    {
        var animator = Animator();
        animator.Play("Reset");
        animator.Advance(0);
        // A comboId of 4 would be enough for follow-up 3 after Attack1, yet leaving Reset gives 0.
        animator.SetInt("comboId", 4);
        animator.SetInt("getCombo", 4);
        animator.Play("Idle");
        animator.Advance(0);
        Assert.Equal(0, animator.GetInt("getCombo"));
    }

    [Fact]
    public void KeepBool_holds_its_value_while_the_state_plays_and_turns_it_over_on_exit()
    {
        var animator = Animator();
        animator.Play("Attack1");
        animator.Advance(0.1f);
        Assert.False(animator.GetBool("canMove"));
        // Something else writes it; the next update puts it back.
        animator.SetBool("canMove", true);
        animator.Advance(0.1f);
        Assert.False(animator.GetBool("canMove"));
        // The state runs out (0.5 s) and goes back to Idle.
        animator.Advance(0.4f);
        // The state has now had 0.1 + 0.1 + 0.4 = 0.6 s, past its 0.5 s length, before this last
        // short step.
        animator.Advance(0.01f);
        Assert.Equal("Idle", animator.GetCurrentState(0).Name);
        Assert.True(animator.GetBool("canMove"));
    }

    [Fact]
    public void KeepBoolEnter_sets_its_value_once_on_entry()
    {
        var animator = Animator();
        animator.Play("Use");
        animator.Advance(0);
        Assert.True(animator.GetBool("interacting"));
        // Unlike KeepBool, this behaviour must leave a later write alone while the state plays on.
        animator.SetBool("interacting", false);
        animator.Advance(0.1f);
        Assert.False(animator.GetBool("interacting"));
    }

    [Fact]
    public void A_behaviour_naming_a_missing_parameter_is_refused_at_load()
    {
        var bad = HeroRig.Controller.Replace("\"boolName\": \"canMove\"", "\"boolName\": \"canMuve\"");
        var registry = t.Engine.Animation.Behaviours;
        // The unchanged controller loads without error, which ties the exception below to the
        // renamed parameter.
        HeroRig.Load(t);
        var e = Assert.Throws<AnimatorControllerException>(() => AnimatorControllerLoader.Parse(bad, "hero.json", registry));
        Assert.Contains("canMuve", e.Message);
    }

    Animator Animator()
    {
        var animator = t.Engine.World.CreateObject("Model").AddComponent<Animator>();
        animator.Controller = HeroRig.Load(t);
        return animator;
    }
}
