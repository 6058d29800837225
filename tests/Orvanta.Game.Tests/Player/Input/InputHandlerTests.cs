/*
 * Exercises the input driver through scripted buttons, axes and pointer taps, with real frames run
 * by the engine. Most tests build an InputRig, press or tap a button, and then read the result on
 * the driver, the hero, the animator and the HUD. Timing matters throughout: a press is read in a
 * frame, while the hero receives its attack flags in a physics step, so tests pass 0.02 s where
 * they need one. The double-tap test uses a bare handler and a probe component instead of the rig.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Player.Input;

public sealed class InputHandlerTests
{
    [Fact]
    public void Set_up_hands_the_rig_the_hero_and_shows_the_skill_icons()
    {
        using var r = new InputRig();
        Assert.Same(r.Hero.AllEffects, r.Input.AllEffects);
        // The rig object is created before the hero, so the hero's set-up can find it and hand it
        // over.
        Assert.Same(r.Rig, r.Hero.GetCamMgr());
        Assert.True(r.Input.isHardCtrler);
        Assert.True(r.Hero.isHardCtrler);
        Assert.Equal(["icon1", "icon2", "icon3"], r.View.skillImgs.Select(i => i.Sprite));
    }

    [Fact]
    public void Attack_presses_outside_an_attack_raise_the_combo_up_to_its_limit_and_it_times_out()
    {
        using var r = new InputRig();
        r.Press("RB");
        Assert.Equal((1, true), (r.Hero.comboAttackPass, r.Input.rb_input));
        r.Press("RB");
        Assert.Equal(2, r.Hero.comboAttackPass);
        // Two presses have counted, so four more make six. The combo stops at 4, which shows the
        // limit and not merely the number of presses.
        for (int i = 0; i < 4; i++) r.Press("RB");
        Assert.Equal(4, r.Hero.comboAttackPass);
        Assert.Equal(4, r.Anim.GetInt("comboId"));

        // The count survives 0.9 s after the last press and is gone by 1.1 s, so the two waits
        // bracket the time-out.
        r.T.TickSeconds(0.9f);
        Assert.Equal(4, r.Hero.comboAttackPass);
        r.T.TickSeconds(0.2f);
        Assert.Equal((0, false, false), (r.Hero.comboAttackPass, r.Input.rb_input, r.Input.allowCombo));
    }

    [Fact]
    public void A_late_press_during_an_attack_is_ignored_and_the_combo_falls_back()
    {
        using var r = new InputRig();
        r.Press("RB");
        r.Enter("Attack1");
        // This wait outlasts the combo window, so the next press comes too late, and being inside
        // an attack it may not start a new combo either.
        r.T.TickSeconds(1.1f);
        r.Press("RB");
        Assert.False(r.Input.allowCombo);
        Assert.Equal(0, r.Hero.comboAttackPass);
    }

    [Fact]
    public void A_press_inside_the_window_during_an_attack_continues_the_combo()
    {
        using var r = new InputRig();
        r.Press("RB");
        r.Enter("Attack1");
        // Past the early part of the state, where a taken press would be dropped again.
        r.Anim.Play("Attack1", StateManager.ActionLayer, 0.5f);
        r.T.Tick(1, 0.02f);
        r.Press("RB");
        Assert.True(r.Input.allowCombo);
        Assert.Equal(2, r.Hero.comboAttackPass);
        // The press is counted as a combo step, raising the count from 1 to 2, and leaves no basic
        // attack request behind.
        Assert.False(r.Input.rb_input);
    }

    [Fact]
    public void A_skill_during_an_attack_cross_fades_to_it_resets_the_combo_and_starts_its_cooldown()
    {
        using var r = new InputRig();
        r.Press("RB");
        r.Enter("Attack1");
        // A non-zero value is planted here so that the zero checked below proves a reset.
        r.Anim.SetInt("getCombo", 3);
        // Tap rather than Press, since the extra frame of Press could already lower the flags that
        // are checked next.
        r.Tap("S2");

        Assert.Equal(("S2", 2), (r.Hero.sendTargetAnim, r.Hero.sendParamAnim));
        Assert.Equal((0, 0, 0), (r.Hero.comboAttackPass, r.Anim.GetInt("comboId"), r.Anim.GetInt("getCombo")));
        Assert.True(r.Input.es2_input && r.Hero.es2);
        // Buttons and icons count from 0, but AllEffects has an extra entry in front, so S2 is
        // button 1 and effect 2.
        Assert.False(r.View.skillBtns[1].Interactable);
        Assert.False(r.View.skillImgs[1].RaycastTarget);
        Assert.True(r.View.skillBtns[0].Interactable);
        // The cooldown starts at 10 and the press frame already takes a little off, hence a range
        // and not an exact value.
        Assert.InRange(r.Hero.AllEffects[2].curCooldown, 9.9f, 10f);

        // Twenty steps of 0.02 s give the cross-fade 0.4 s to arrive in S2, whose tag is "Skills".
        // Once the hero is in that state the flags are down again.
        r.T.Tick(20, 0.02f);
        Assert.Equal("Skills", r.Hero.animInfo.Tag);
        Assert.False(r.Input.es2_input || r.Hero.es2);
    }

    [Fact]
    public void A_skill_outside_an_attack_only_sets_its_flags_and_in_a_skill_state_does_nothing()
    {
        using var r = new InputRig();
        r.Tap("S1");
        Assert.True(r.Input.es1_input && r.Hero.es1);
        Assert.NotEqual("S1", r.Hero.sendTargetAnim);
        Assert.False(r.View.skillBtns[0].Interactable);

        // S3 is still unused at this point, so its zero cooldown and usable button show that the
        // tap had no effect, not that an earlier cooldown blocked it.
        r.Enter("S3");
        r.Tap("S3");
        Assert.False(r.Input.es3_input || r.Hero.es3);
        Assert.True(r.View.skillBtns[2].Interactable);
        Assert.Equal(0, r.Hero.AllEffects[3].curCooldown);
    }

    [Fact]
    public void A_skill_cooling_down_cannot_be_pressed_again()
    {
        using var r = new InputRig();
        r.Press("S1");
        r.T.Tick();
        // Set to 5 by hand, so that a wrongly accepted press would show as a jump back to nearly
        // 10 instead of a value just under 5.
        r.Hero.AllEffects[1].curCooldown = 5;
        r.Press("S1");
        Assert.False(r.Input.es1_input);
        Assert.InRange(r.Hero.AllEffects[1].curCooldown, 4.9f, 5f);
    }

    // The combo behaviour's "getCombo" raises one follow-up flag for exactly one physics step.
    [Theory]
    [InlineData(4, "lt")]
    [InlineData(3, "rt")]
    [InlineData(2, "lb")]
    public void A_follow_up_flag_is_up_for_one_physics_step(int getCombo, string flag)
    {
        using var r = new InputRig();
        r.Press("RB");
        r.Anim.SetInt("getCombo", getCombo);
        // One frame of 0.02 s carries one physics step, which turns getCombo into a flag. The same
        // step again must lower the flag and leave getCombo at 0.
        r.T.Tick(1, 0.02f);
        Assert.Equal(flag, Raised(r.Hero));
        Assert.False(r.Input.rb_input);
        r.T.Tick(1, 0.02f);
        Assert.Equal("", Raised(r.Hero));
        Assert.Equal(0, r.Anim.GetInt("getCombo"));
    }

    [Fact]
    public void Without_a_follow_up_the_basic_attack_request_goes_to_the_hero_and_the_stick_moves_it()
    {
        using var r = new InputRig();
        r.T.Engine.Input.ScriptAxis("axisY", 1);
        r.T.Engine.Input.ScriptPress("RB");
        // The first frame reads the button and the axis; the 0.02 s frame after it carries the
        // request to the hero.
        r.T.Tick();
        r.T.Tick(1, 0.02f);
        Assert.Equal("rb", Raised(r.Hero));
        Assert.Equal(1, r.Hero.moveAmount);
        Assert.Equal(1, r.Hero.vertical);
        // Pushing the stick forward moves the hero along the camera rig's forward, so the
        // direction is relative to the camera.
        Assert.True(Vector3.Distance(r.Rig.Transform.Forward, r.Hero.moveDir) < 1e-4f);
    }

    [Fact]
    public void A_remote_copy_keeps_ticking_but_reads_no_input()
    {
        using var r = new InputRig();
        var other = r.T.Engine.World.CreateObject("Other");
        // Neither component gets isLocal set, which is what makes this hero a remote copy. The
        // rig's local hero stays in the world and keeps the camera.
        var hero = other.AddComponent<StateManager>();
        var input = other.AddComponent<InputHandler>();
        r.T.Engine.Input.ScriptAxis("axisY", 1);
        r.T.Engine.Input.ScriptPress("RB");
        r.T.Tick(3, 0.02f);
        Assert.Equal((0f, 0, false), (input.vertical, hero.comboAttackPass, hero.rb));
        Assert.Same(r.Rig, r.Hero.GetCamMgr());
        Assert.Null(hero.GetCamMgr());
        Assert.True(hero.delta > 0);
    }

    /// <summary>
    /// The follow-ups are tested before rb, so "rb" means that none of the other three is up and an
    /// empty result means that all four are down.
    /// </summary>
    static string Raised(StateManager hero) =>
        hero.lt ? "lt" : hero.rt ? "rt" : hero.lb ? "lb" : hero.rb ? "rb" : "";

    // Seconds are counted from the frame after the press; the press frame already counts down.
    [Theory]
    [InlineData(0.5f, 10f, 19.9f, false, "0")]
    [InlineData(0.5f, 10f, 20.1f, true, "Skill 1")]
    [InlineData(0.5f, 10f, 10f, false, "5")]
    [InlineData(1f, 10f, 4f, false, "6")]
    [InlineData(2f, 10f, 5.1f, true, "Skill 1")]
    [InlineData(0.5f, 0f, 0.1f, true, "Skill 1")]
    public void Cooldowns_count_down_by_delayCd_times_the_frame_time(float delayCd, float maxCooldown, float seconds, bool usable, string label)
    {
        using var r = new InputRig(delayCd);
        // Must be set before the press, which starts the cooldown from it. At delayCd 0.5 a
        // cooldown of 10 lasts 20 s: 10 s leave just under 5, shown as "5", and 19.9 s leave about
        // 0.05, shown as "0" with the button still shut. The label is therefore rounded to the
        // nearest whole number.
        r.Hero.AllEffects[1].maxCooldown = maxCooldown;
        r.Press("S1");
        r.T.TickSeconds(seconds);
        Assert.Equal(usable, r.View.skillBtns[0].Interactable);
        Assert.Equal(usable, r.View.skillImgs[0].RaycastTarget);
        Assert.Equal(label, r.View.cdText[0].Text);
        Assert.Equal("Skill 2", r.View.cdText[1].Text);
    }

    /// <summary>
    /// The cases put the limit between 0.3 and 0.7 s. A successful pair is used up: after 0 and
    /// 0.3, the tap at 0.5 starts a new pair and 0.7 completes it. A late tap does not start a pair
    /// itself: after 0 and 3, the pair is 3.2 and 3.4. In the fourth case 0.9 and 1.0 are close
    /// together, yet only 1.0 and 1.2 form the pair.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0.3f }, new[] { false, true })]
    [InlineData(new[] { 0f, 0.7f }, new[] { false, false })]
    [InlineData(new[] { 0f, 0.3f, 0.5f, 0.7f }, new[] { false, true, false, true })]
    [InlineData(new[] { 0f, 0.7f, 0.9f, 1.0f, 1.2f }, new[] { false, false, false, false, true })]
    [InlineData(new[] { 0f, 3f, 3.2f, 3.4f }, new[] { false, false, false, true })]
    public void A_double_tap_needs_two_taps_within_clickDelay(float[] taps, bool[] expected)
    {
        using var t = new TestEngine();
        var probe = t.Engine.World.CreateObject("Probe").AddComponent<TapProbe>();
        probe.Handler = probe.GameObject.AddComponent<InputHandler>();
        // Each tap is moved one second later, so the first does not fall on the start of the run.
        // The invariant culture keeps a decimal point in the JSON on machines that write a comma.
        var steps = string.Join(",", taps.Select(s => $$"""{ "time": {{(s + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "click": [10, 10] }"""));
        t.Engine.Input.Script = Orvanta.Engine.Input.ScriptedInput.Parse("[" + steps + "]", "taps", t.Engine.Input.Bindings);
        // Because of that shift, this ends 0.2 s after the last tap, leaving time for it to be
        // read.
        t.TickSeconds(taps[^1] + 1.2f);
        Assert.Equal(expected, probe.Results);
    }

    sealed class TapProbe : Component
    {
        public InputHandler Handler = null!;
        public List<bool> Results { get; } = new();

        protected override void OnFrame()
        {
            // The handler is asked once in every frame: tap frames are recorded in order, and any
            // other frame must answer false.
            if (Engine.Input.Pointer.Pressed) Results.Add(Handler.isDoubleClick());
            else Assert.False(Handler.isDoubleClick());
        }
    }
}
