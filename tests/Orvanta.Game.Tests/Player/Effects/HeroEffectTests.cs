using System.Numerics;
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Effects;
using Orvanta.Game.Scenes.Arena;

namespace Orvanta.Game.Tests.Player.Effects;

public class HeroEffectTests
{
    static StateManager Arena(TestEngine t, int role)
    {
        GameSetup.Register(t.Engine);
        t.Engine.Settings.SetInt("curRole", role);
        t.Engine.Scenes.LoadSceneNow(ArenaScene.Name);
        t.Tick(5);
        return (StateManager)Assert.Single(t.Engine.World.ComponentsOfExactType(typeof(StateManager)));
    }

    [Fact]
    public void A_shown_skill_visual_sits_at_its_point_and_follows_the_moving_hero()
    {
        using var t = new TestEngine();
        var hero = Arena(t, 0);
        var hook = hero.AnimHook!;
        var whirl = hero.fxEffects[1];
        Assert.False(whirl.Effect!.ActiveSelf);

        hook.On_Enable(1);
        hook.ActivateEffect(1);
        t.Tick(1);
        Assert.True(whirl.Effect.ActiveInHierarchy);
        Assert.True(Vector3.Distance(whirl.AttachPoint!.Position, whirl.Effect.Transform.Position) < 1e-4f);

        var shownAt = whirl.Effect.Transform.Position;
        hero.Transform.Position += new Vector3(3, 0, -2);
        t.Tick(10);
        Assert.True(Vector3.Distance(whirl.AttachPoint.Position, whirl.Effect.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(shownAt, whirl.Effect.Transform.Position) > 2f, "the visual stayed behind");

        // The next switch-on hides what the last use showed.
        hook.On_Disable(1);
        hook.On_Enable(1);
        Assert.False(whirl.Effect.ActiveSelf);
    }

    [Fact]
    public void The_casters_bolt_leaves_the_hero_and_flies_on_alone()
    {
        using var t = new TestEngine();
        var hero = Arena(t, 1);
        var bolt = hero.fxEffects[1];
        Assert.Null(bolt.AttachPoint);
        hero.AnimHook!.On_EnableDett(1);
        hero.AnimHook.ActivateEffect(1);
        var start = bolt.Effect!.Transform.Position;
        Assert.InRange(Vector3.Distance(start, hero.Transform.Position + Vector3.Transform(new Vector3(0, 1.5f, 0.9f), hero.Transform.Rotation)), 0, 0.3f);
        t.TickSeconds(0.5f);
        Assert.InRange(Vector3.Distance(start, bolt.Effect.Transform.Position), 5f, 9f);
        Assert.InRange(Vector3.Distance(hero.Transform.Position, bolt.Effect.Transform.Position), 4f, 10f);
    }

    [Fact]
    public void The_archers_shot_spawns_a_registered_arrow_that_flies_and_goes()
    {
        using var t = new TestEngine();
        var hero = Arena(t, 2);
        using var log = new LogCapture(t.Engine.Log);
        var bow = hero.ae_Animator!;
        bow.PrepareBow(0);
        bow.ActivateEffect1();
        bow.ActivateEffect2();
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.Contains("not registered"));
        var arrow = bow.Effect1.CurrentInstance!;
        Assert.Equal("arrow_plain", arrow.Name);
        var from = arrow.Transform.Position;
        t.TickSeconds(0.25f);
        Assert.True(Vector3.Distance(from, arrow.Transform.Position) > 3f);
        t.TickSeconds(HeroEffectsBuilder.ArrowLifetime);
        Assert.False(arrow.IsAlive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_guard_shield_shows_only_while_guarding(int role)
    {
        using var t = new TestEngine();
        var hero = Arena(t, role);
        var shield = hero.activeShield!;
        Assert.False(shield.ActiveSelf);
        hero.guardInput = true;
        hero.FixedTick(1f / 50);
        Assert.True(shield.ActiveInHierarchy);
        Assert.True(Vector3.Dot(shield.Transform.Position - hero.Transform.Position, hero.Transform.Forward) > 0.3f);
        hero.guardInput = false;
        hero.FixedTick(1f / 50);
        Assert.False(shield.ActiveSelf);
    }

    [Fact]
    public void The_heros_visuals_go_with_him_also_one_left_in_the_world()
    {
        using var t = new TestEngine();
        var hero = Arena(t, 1);
        hero.AnimHook!.On_EnableDett(1);
        var visuals = hero.GetComponent<HeroEffectsOwner>()!.Visuals.ToList();
        Assert.NotEmpty(visuals);
        t.Engine.World.Destroy(hero.GameObject);
        t.Tick(1);
        Assert.All(visuals, v => Assert.False(v.IsAlive));
    }
}
