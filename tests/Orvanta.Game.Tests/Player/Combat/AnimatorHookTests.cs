/*
 * Checks the animation event methods on the hero's AnimHook: switching skill effects on and off,
 * placing their visuals and starting the respawn countdown. Some tests play the "Skill" state so
 * that its timed events make the calls, others call the hook directly. An event's integer picks
 * the same index in AllEffects and fxEffects, so both lists must stay aligned.
 */
using System.Numerics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Tests.Player.Combat;

public sealed class AnimatorHookTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    (StateManager Hero, FX_Effect Fx) SkillHero(bool homing = false, EffectType type = EffectType.PhyBonus)
    {
        var hero = CombatRig.Hero(t);
        hero.AllEffects.Add(new StatEffects());
        hero.AllEffects.Add(new StatEffects { fxType = type, isHomming = homing, Value = 10, incrementPerLvl = 0, maxRuntime = 5 });
        hero.fxEffects.Add(new FX_Effect());
        var fx = new FX_Effect
        {
            is_Homming = homing,
            Effect = SkillVisuals.Slash(t.Engine.World, Orvanta.Engine.Rendering.Color.Blue),
            AttachPoint = t.Engine.World.CreateObject("Hand", hero.Transform).Transform,
            CharacterEffect = SkillVisuals.Aura(t.Engine.World, Orvanta.Engine.Rendering.Color.Yellow),
            CharacterAttachPoint = hero.Transform,
        };
        fx.AttachPoint.LocalPosition = new Vector3(0.5f, 1.2f, 0.3f);
        hero.fxEffects.Add(fx);
        return (hero, fx);
    }

    [Fact]
    public void Skill_events_switch_the_effect_on_and_off_on_the_hero_and_show_its_visual_at_its_point()
    {
        var (hero, fx) = SkillHero();
        hero.anim!.Play("Skill");
        // 0.15 s falls between On_Enable at 0.1 and ActivateEffect at 0.2, so the effect counts
        // while its visual is still hidden.
        t.TickSeconds(0.15f);
        Assert.True(fx.on_Enable);
        Assert.True(hero.AllEffects[1].IsActive);
        Assert.False(fx.Effect!.ActiveSelf);
        // With incrementPerLvl at 0 the output is the effect's Value alone, not added to the base
        // damage of 40.
        Assert.Equal(10, hero.DamageOutput());

        t.TickSeconds(0.2f);
        Assert.True(fx.Effect.ActiveSelf);
        hero.Transform.Position = new Vector3(3, 0, 0);
        // The visuals are moved during a frame, so a tick must pass before their positions match
        // the hero's new place.
        t.Tick();
        Assert.Equal(fx.AttachPoint!.Position, fx.Effect.Transform.Position);
        Assert.Equal(hero.Transform.Position, fx.CharacterEffect!.Transform.Position);

        // Cut short: the disable event still runs.
        hero.anim.Play("Idle");
        t.Tick(2);
        Assert.False(fx.on_Enable);
        Assert.False(hero.AllEffects[1].IsActive);
    }

    [Fact]
    public void Homing_effects_steer_the_hero_and_turn_the_visual_at_the_lock_point()
    {
        var (hero, fx) = SkillHero(homing: true);
        var target = t.Engine.World.CreateObject("Target", new Vector3(0, 0, 10), Quaternion.Identity).Transform;
        hero.lockonTransform = target;
        var hook = hero.AnimHook!;
        hook.On_Enable(1);
        hook.ActivateEffect(1);
        Assert.True(hero.getHooming);
        // It turns from where it was, then moves to its point: the second frame aims from the point.
        t.Tick(2);
        // The aim is raised by adjustHeight, so the expected direction has to include it.
        var toTarget = Vector3.Normalize(target.Position + new Vector3(0, fx.adjustHeight, 0) - fx.AttachPoint!.Position);
        Assert.True(Vector3.Dot(toTarget, fx.Effect!.Transform.Forward) > 0.999f);

        hook.On_Disable(1);
        Assert.False(hero.getHooming);
    }

    [Fact]
    public void A_detached_visual_is_placed_at_the_hero_and_stays_in_the_world()
    {
        var (hero, fx) = SkillHero();
        // Without an attach point the visual is placed from StartPosition: (5, 0, 0) + (0, 1, 2)
        // gives (5, 1, 2). Moving the hero back afterwards shows that it no longer follows.
        fx.AttachPoint = null;
        fx.StartPosition = new Vector3(0, 1, 2);
        hero.Transform.Position = new Vector3(5, 0, 0);
        hero.AnimHook!.On_EnableDett(1);
        Assert.Null(fx.Effect!.Transform.Parent);
        Assert.Equal(new Vector3(5, 1, 2), fx.Effect.Transform.Position);
        hero.Transform.Position = Vector3.Zero;
        t.Tick();
        Assert.Equal(new Vector3(5, 1, 2), fx.Effect.Transform.Position);
    }

    [Theory]
    // every player dead  ->  countdown started
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_end_of_the_death_animation_starts_the_respawn_countdown_unless_everyone_is_dead(bool allDead, bool started)
    {
        var config = t.CreateConfig();
        var hero = CombatRig.Hero(t);
        // The stub replaces the party status, so the test decides whether all players are dead
        // without building other players.
        hero.AnimHook!.party = new Party(allDead);
        hero.AnimHook.OpenMenuLooser();
        Assert.Equal(started, config.IsRespawnPending);
    }

    sealed class Party(bool allDead) : IPartyStatus
    {
        public bool IsAllPlayerDead => allDead;
    }
}
