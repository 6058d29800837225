/*
 * Loads the real arena with a chosen hero and watches his skill, bow, shield and sword visuals as
 * the engine runs. Skills are switched on through AnimHook before ActivateEffect shows them, and
 * the bow needs PrepareBow before its effects. Roles 0, 1 and 2 are the knight, the caster and the
 * archer here. Some bow tests put a FakePool in place of the arena's pool to see which object is
 * handed out and what comes back.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Particles;
using Orvanta.Game.Contracts;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Effects;
using Orvanta.Game.Scenes.Arena;

namespace Orvanta.Game.Tests.Player.Effects;

public class HeroEffectTests
{
    static StateManager Arena(TestEngine t, int role)
    {
        GameSetup.Register(t.Engine);
        // The role must be stored before the scene loads, because the load is what creates the
        // hero for it.
        t.Engine.Settings.SetInt("curRole", role);
        t.Engine.Scenes.LoadSceneNow(ArenaScene.Name);
        t.Tick(5);
        // Fails unless exactly one hero exists, so the tests can't pick up a wrong one.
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

        // Switching on prepares the effect but doesn't show it; the visual appears with
        // ActivateEffect.
        hook.On_Enable(1);
        hook.ActivateEffect(1);
        t.Tick(1);
        Assert.True(whirl.Effect.ActiveInHierarchy);
        Assert.True(Vector3.Distance(whirl.AttachPoint!.Position, whirl.Effect.Transform.Position) < 1e-4f);

        var shownAt = whirl.Effect.Transform.Position;
        // The jump is about 3.6 units long, which leaves room for the limit of 2 below even if the
        // hero moves a little himself.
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
        // Without an attach point there is nothing for the bolt to follow after it is released.
        Assert.Null(bolt.AttachPoint);
        hero.AnimHook!.On_EnableDett(1);
        hero.AnimHook.ActivateEffect(1);
        var start = bolt.Effect!.Transform.Position;
        // The offset is in the hero's own space, 1.5 up and 0.9 ahead, and is turned by his
        // rotation before it is added to his position.
        Assert.InRange(Vector3.Distance(start, hero.Transform.Position + Vector3.Transform(new Vector3(0, 1.5f, 0.9f), hero.Transform.Rotation)), 0, 0.3f);
        t.TickSeconds(0.5f);
        // 5 to 9 units in half a second means a speed of about 10 to 18 units per second.
        Assert.InRange(Vector3.Distance(start, bolt.Effect.Transform.Position), 5f, 9f);
        Assert.InRange(Vector3.Distance(hero.Transform.Position, bolt.Effect.Transform.Position), 4f, 10f);
    }

    [Fact]
    public void The_archers_shot_spawns_a_registered_arrow_that_flies_and_goes()
    {
        using var t = new TestEngine();
        var hero = Arena(t, 2);
        // Capturing starts after the scene has loaded, so only warnings from the shot itself are
        // examined.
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
        // Together with the 0.25 s above, this goes past the arrow's lifetime.
        t.TickSeconds(HeroEffectsBuilder.ArrowLifetime);
        // Gone from the scene: back in the arena's pool, switched off.
        Assert.False(arrow.ActiveInHierarchy);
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
        // Called directly, so the shield reacts to the guardInput set here and not to the real
        // button.
        hero.FixedTick(1f / 50);
        Assert.True(shield.ActiveInHierarchy);
        // Particle updates alone: a full frame would read the (released) guard button.
        for (int i = 0; i < 3; i++) t.Engine.Particles.Advance(t.Engine.Clock);
        var rim = shield.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(rim.IsPlaying && rim.ParticleCount > 0, "the shield's rim shows its particles");
        // The dot product measures how far the shield lies along the hero's forward direction:
        // more than 0.3 in front of him.
        Assert.True(Vector3.Dot(shield.Transform.Position - hero.Transform.Position, hero.Transform.Forward) > 0.3f);
        hero.guardInput = false;
        hero.FixedTick(1f / 50);
        Assert.False(shield.ActiveSelf);
    }

    [Fact]
    public void The_knights_blade_leaves_a_wake_while_its_group_is_open_which_then_fades()
    {
        using var t = new TestEngine();
        var hero = Arena(t, 0);
        var hook = hero.curWeapon!.wpn_hook[0];
        var wake = hook.trailSlash!.GetComponent<ParticleSystem>()!;
        hook.OpenDamageColliders();
        t.Tick(6);
        Assert.True(wake.ParticleCount > 5);
        // Closing stops new particles but leaves the existing ones, which must be gone 0.3 s
        // later.
        hook.CloseDamageColliders();
        t.Tick(1);
        Assert.True(wake.ParticleCount > 0, "the wake fades rather than vanishing");
        t.TickSeconds(0.3f);
        Assert.Equal(0, wake.ParticleCount);
    }

    [Theory]
    [InlineData(true, true)]    // from the pool, handed back after the effect's time
    [InlineData(true, false)]   // asked for the pool, but the scene has none: made new
    [InlineData(false, true)]   // a pool is there but not used
    public void Bow_effects_come_from_the_pool_when_asked_and_there_is_one(bool usingPool, bool poolPresent)
    {
        using var t = new TestEngine();
        var hero = Arena(t, 2);
        // The arena's own pool makes way for the test's.
        hero.World.Destroy(hero.World.Instances.Get<Orvanta.Game.Enemies.ObjectPooler>()!.GameObject);
        // With the arena's pool destroyed, a pool exists only in the rows that add this one.
        var pool = poolPresent ? hero.World.CreateObject("Pool").AddComponent<FakePool>() : null;
        var bow = hero.ae_Animator!;
        bow.usingPool = usingPool;
        bow.HUE = 0.25f;
        bow.PrepareBow(0);
        bow.ActivateEffect1();
        // The second shot asks for the same tag, so FakePool hands out the same arrow again and
        // counts 2 requests.
        bow.ActivateEffect1();
        var arrow = bow.Effect1.CurrentInstance!;
        bool pooled = usingPool && poolPresent;
        Assert.Equal(pooled ? 2 : 0, pool?.Taken.Count ?? 0);
        t.TickSeconds(HeroEffectsBuilder.ArrowLifetime + 0.1f);
        // FakePool only notes the delayed return, so a pooled arrow lives on; one made new is
        // destroyed when its time is over.
        Assert.Equal(pooled, arrow.IsAlive);
        if (pooled) Assert.Equal([(arrow, HeroEffectsBuilder.ArrowLifetime), (arrow, HeroEffectsBuilder.ArrowLifetime)], pool!.Returned);
    }

    [Fact]
    public void A_reused_effect_is_tinted_from_its_own_colours_each_time()
    {
        using var t = new TestEngine();
        var hero = Arena(t, 2);
        // The arena's pool needs no removal here, because FakePool registers itself with TakeOver.
        hero.World.CreateObject("Pool").AddComponent<FakePool>();
        var bow = hero.ae_Animator!;
        bow.usingPool = true;
        bow.HUE = 0.3f;
        bow.PrepareBow(0);
        bow.ActivateEffect2();
        var sparks = bow.Effect2.CurrentInstance!.GetComponentInChildren<ParticleSystem>(includeInactive: true)!;
        var first = sparks.StartColor;
        bow.ActivateEffect2();
        // Both uses get the same copy. If the tint started from the colour left by the first use,
        // the result could drift from shot to shot.
        Assert.Equal(first, sparks.StartColor);
    }

    // Hands out one kept copy per tag and records what comes back.
    sealed class FakePool : Component, IObjectPool
    {
        /// <summary>
        /// Keeping a single copy per tag makes reuse certain from the second request on.
        /// </summary>
        readonly Dictionary<string, GameObject> copies = new();
        public List<string> Taken { get; } = new();
        public List<(GameObject, float)> Returned { get; } = new();

        protected override void OnCreated() => World.Instances.Register<IObjectPool>(this, DuplicateRule.TakeOver);

        public GameObject? Instantiate(string tag, Vector3 position, Quaternion rotation)
        {
            if (!copies.TryGetValue(tag, out var copy)) copies[tag] = copy = World.Instantiate(tag, position, rotation);
            // A kept copy still stands where its last use ended and may be switched off, so it is
            // placed and activated on each request.
            copy.Transform.SetPositionAndRotation(position, rotation);
            copy.SetActive(true);
            Taken.Add(tag);
            return copy;
        }

        public void Destroy(GameObject obj) => obj.SetActive(false);

        public void Destroy(GameObject obj, float delay) => Returned.Add((obj, delay));
    }

    [Fact]
    public void The_heros_visuals_go_with_him_also_one_left_in_the_world()
    {
        using var t = new TestEngine();
        var hero = Arena(t, 1);
        // Releases the bolt into the world first, so destroying the hero's own object tree
        // wouldn't be enough to remove it.
        hero.AnimHook!.On_EnableDett(1);
        // Copied before the destruction, since the owner component goes away with the hero.
        var visuals = hero.GetComponent<HeroEffectsOwner>()!.Visuals.ToList();
        Assert.NotEmpty(visuals);
        t.Engine.World.Destroy(hero.GameObject);
        // The check comes a frame later, giving the destruction time to finish.
        t.Tick(1);
        Assert.All(visuals, v => Assert.False(v.IsAlive));
    }
}
