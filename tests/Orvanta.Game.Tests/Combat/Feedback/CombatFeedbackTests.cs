/*
 * Deals damage to enemies and heroes in a ticking engine world and checks what one CombatFeedback
 * made of it: live numbers, time stops, flashes and the view's shake. The constructor creates the
 * feedback before a test adds its fighters. Each test then sets up fighters, ticks the world,
 * lands blows and reads the state left behind. xUnit builds a new instance for each case, so no
 * numbers or holds carry over.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Combat.Feedback;
using Orvanta.Game.Tests.Enemies;
using Orvanta.Game.Tests.Player.Combat;

namespace Orvanta.Game.Tests.Combat.Feedback;

// The real damage paths reporting to the scene's feedback.
public sealed class CombatFeedbackTests : IDisposable
{
    readonly TestEngine t = new();
    readonly CombatFeedback feedback;

    public CombatFeedbackTests() => feedback = CombatFeedback.Create(t.Engine.World);

    public void Dispose() => t.Dispose();

    DamageNumbers Numbers => feedback.numbers!;
    HitStop Stop => feedback.hitStop!;

    /// <summary>
    /// Health is set after the two ticks, so the first blow meets exactly this figure whatever
    /// start-up assigned.
    /// </summary>
    Orvanta.Game.Enemies.EnemyStates Enemy(float health)
    {
        EnemyRig.Service<FakeQuests>(t);
        var enemy = EnemyRig.Enemy(t, new Vector3(0, 0, 5));
        t.Tick(2);
        enemy.maxHealth = enemy.healthPoint = health;
        return enemy;
    }

    [Fact]
    public void Hits_on_an_enemy_show_what_they_took_flash_it_and_stand_out_when_big_or_killing()
    {
        var enemy = Enemy(health: 500);
        float defence = enemy.defenseOut;

        // Adding the defence cancels what the enemy subtracts, so the numbers come out as 40, 40
        // and 90. The last call reads the health left by then, 500 - 170 = 330, and so kills
        // exactly.
        enemy.DoDamage(40 + defence);
        enemy.DoDamage(40 + defence);
        enemy.DoDamage(90 + defence);
        enemy.DoDamage(enemy.healthPoint + defence);

        Assert.Equal([(40f, DamageNumberKind.Dealt), (40f, DamageNumberKind.Dealt), (90f, DamageNumberKind.Big), (330f, DamageNumberKind.Big)],
            Numbers.live.Select(n => (n.value, n.kind)));
        Assert.All(Numbers.live, n => Assert.True(n.origin.Y > 1, "a number starts above the body"));
        Assert.True(enemy.GetComponent<HitFlash>()!.IsFlashing);
        // Hits on enemies never stop time on their own: that is for the hero's blows.
        Assert.False(Stop.IsHolding);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)] // another client's copy of the attacker: its owner's client stops
    public void The_local_hero_s_blow_connecting_stops_time_for_a_moment(bool isLocal, bool stops)
    {
        var hero = CombatRig.Hero(t, isLocal);
        CombatRig.Enemy(t, new Vector3(0, 1, 1));
        t.Tick(5);
        hero.anim!.Play("Swing");
        // Latched over all 40 frames, because a hold may begin and end before the last one; the
        // false case needs every frame free of it.
        bool held = false;
        for (int i = 0; i < 40; i++)
        {
            t.Tick();
            held |= Stop.IsHolding;
        }
        Assert.Equal(stops, held);
    }

    [Theory]
    [InlineData(15f, false)]
    [InlineData(35f, true)] // 30 of 140 after defence
    public void Blows_the_hero_takes_show_red_and_a_hard_one_stops_time_and_shakes_the_view(float hit, bool hard)
    {
        var hero = t.CreateHero();
        hero.isLocal = true;
        hero.maxHealthPoint = hero.healthPoint = 140;
        hero.defenseOut = 5;
        t.Tick();

        hero.DoDamage(hit);

        var number = Assert.Single(Numbers.live);
        Assert.Equal((hit - 5, DamageNumberKind.Taken), (number.value, number.kind));
        Assert.True(hero.GetComponent<HitFlash>()!.IsFlashing);
        // Read before the next tick, while the hold cannot yet have run down.
        Assert.Equal(hard, Stop.IsHolding);
        t.Tick();
        Assert.Equal(hard, feedback.hardHitShake!.IsShaking);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)] // another client's hero: its own client takes the blow and shows the number
    public void An_enemy_blade_flashes_every_hero_it_strikes(bool isLocal, int numbers)
    {
        var hero = t.CreateHero();
        hero.isLocal = isLocal;
        hero.GameObject.AddComponent<Orvanta.Engine.Physics.CapsuleCollider>().Center = new Vector3(0, 1, 0);
        t.Tick();
        var blade = CombatRig.Trigger<Orvanta.Game.Player.Combat.DamageCollider>(t, "Enemy Blade", t.Engine.World.CreateObject("Enemy").Transform,
            new Vector3(0, 1, 0), Vector3.One);
        // Set before the ticks that let physics report the overlap, so the blade already counts as
        // an enemy's when it touches the hero.
        blade.GetComponent<Orvanta.Game.Player.Combat.DamageCollider>()!.isEnemy = true;
        t.Tick(2);

        // With no HitFlash at all this is null, which also fails the assertion.
        Assert.True(hero.GetComponent<HitFlash>()?.IsFlashing);
        Assert.Equal(numbers, Numbers.live.Count);
    }

    [Fact]
    public void Hits_on_an_enemy_and_the_hero_make_no_garbage_once_under_way()
    {
        // Health is huge on both sides so that neither dies during the repeated runs, which would
        // change the path measured.
        var enemy = Enemy(health: 1e9f);
        var hero = t.CreateHero();
        hero.isLocal = true;
        hero.maxHealthPoint = hero.healthPoint = 1e9f;
        t.Tick();
        void Fight()
        {
            for (int i = 0; i < 30; i++)
            {
                enemy.DoDamage(enemy.defenseOut + 20 + i % 5);
                hero.DoDamage(hero.defenseOut + 10);
                feedback.LocalHeroLanded();
                t.Tick(2);
            }
        }
        // An unmeasured first run takes the one-time costs, such as JIT compilation and first-use
        // buffers.
        Fight();
        Assert.Equal(0, Orvanta.Tests.Shared.Allocations.Least(Fight));
    }
}
