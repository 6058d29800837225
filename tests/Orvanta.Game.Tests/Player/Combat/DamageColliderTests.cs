using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Tests.Player.Combat;

public sealed class DamageColliderTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    GameObject Blade(StateManager hero) => hero.curWeapon!.wpn_hook[0].damageCollider[0];

    [Fact]
    public void A_swing_opened_by_its_event_hits_the_enemy_once_and_closes()
    {
        var hero = CombatRig.Hero(t);
        var enemy = CombatRig.Enemy(t, new Vector3(0, 1, 1));
        t.Tick(5);
        Assert.False(Blade(hero).ActiveSelf);
        Assert.Empty(enemy.Hits);

        hero.anim!.Play("Swing");
        t.TickSeconds(0.5f);
        Assert.True(Blade(hero).ActiveSelf);
        t.TickSeconds(0.5f);
        Assert.False(Blade(hero).ActiveSelf);
        // Offline (no configuration): the enemy is hurt directly, once for the whole swing.
        Assert.Equal([40f], enemy.Hits);
        Assert.Empty(enemy.View!.Sent);
    }

    [Fact]
    public void A_swing_cut_short_still_closes_the_blade()
    {
        var hero = CombatRig.Hero(t);
        hero.anim!.Play("Swing");
        t.TickSeconds(0.4f);
        Assert.True(Blade(hero).ActiveSelf);
        hero.anim.Play("Idle");
        t.Tick(2);
        Assert.False(Blade(hero).ActiveSelf);
    }

    [Theory]
    // local copy, has a view  ->  calls sent
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]   // another client's copy of the attacker sends nothing
    [InlineData(true, false, 0)]   // an online enemy without a view is ignored
    public void Online_only_the_attackers_own_client_sends_DoDamage(bool isLocal, bool withView, int sent)
    {
        t.CreateConfig().isOffline = false;
        var hero = CombatRig.Hero(t, isLocal);
        var enemy = CombatRig.Enemy(t, new Vector3(0, 1, 1), withView);
        enemy.Burst = t.Engine.World.CreateObject("Burst").AddComponent<HitBurst>();
        hero.anim!.Play("Swing");
        t.TickSeconds(1);

        Assert.Empty(enemy.Hits);
        Assert.Equal(sent, enemy.View?.Sent.Count ?? 0);
        if (sent == 1) Assert.Equal(40f, enemy.View!.Sent[0]);
        // Hit particles play on every client that saw a contact with an enemy that has a view.
        Assert.Equal(withView, enemy.Burst.Age < float.PositiveInfinity);
    }

    [Fact]
    public void The_hit_is_worth_DamageOutput_at_that_moment()
    {
        var hero = CombatRig.Hero(t);
        hero.AllEffects.Add(new StatEffects());
        hero.AllEffects.Add(new StatEffects { fxType = EffectType.PhyBonus, Value = 10, incrementPerLvl = 50 });
        var enemy = CombatRig.Enemy(t, new Vector3(0, 1, 1));
        hero.AllEffects[1].IsActive = true;
        hero.anim!.Play("Swing");
        t.TickSeconds(1);
        Assert.Equal([30f], enemy.Hits);
    }
}
