/*
 * Fires single particles at a hero or an enemy and checks who is hurt and by how much. Launcher
 * builds an emitter whose ParticleCollider carries the side it fights for and an optional damage
 * source; Emit sends one shot and twenty ticks give it time to arrive. The engine is a field, so
 * each test gets its own and Dispose ends it.
 */
using System.Numerics;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Physics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Enemies.Combat;
using Orvanta.Game.Player;
using Orvanta.Game.Tests.Player.Combat;

namespace Orvanta.Game.Tests.Enemies.Combat;

public sealed class ParticleColliderTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    sealed class Sender(float damage) : IDamageSource
    {
        public float DamageOut => damage;
    }

    // A straight shot along +Z from the origin that dies on what it meets.
    ParticleCollider Launcher(bool isEnemy, IDamageSource? sender)
    {
        var go = t.Engine.World.CreateObject("Launcher", new Vector3(0, 1, -3), Quaternion.Identity);
        var s = go.AddComponent<ParticleSystem>();
        s.PlayOnEnable = false;
        // With no spread, a fixed speed and a start at height 1, the shot's path is the same in
        // every run. PlayOnEnable is off, so the only particles are those a test emits.
        s.ShapeAngle = 0;
        s.StartSpeed = FloatRange.Constant(15);
        s.StartLifetime = FloatRange.Constant(2);
        s.Collision = true;
        var collider = go.AddComponent<ParticleCollider>();
        collider.isEnemy = isEnemy;
        collider.senderAct = sender;
        return collider;
    }

    StateManager Hero(bool isLocal = true)
    {
        var hero = CombatRig.Hero(t, isLocal);
        // Health of 1000 outlasts the largest hit, and zero defence makes the health lost equal
        // the damage dealt: 2 x 50 = 100.
        hero.healthPoint = hero.maxHealthPoint = 1000;
        hero.defenseOut = 0;
        // The hit lands on a part of the hero: the damage is found up the parents.
        var chest = t.Engine.World.CreateObject("Chest", hero.Transform);
        chest.Transform.LocalPosition = new Vector3(0, 1, 0);
        chest.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.4f);
        return hero;
    }

    [Theory]
    [InlineData(50f, true, 100f)]   // twice the sender's damage, before defence
    [InlineData(null, true, 1.5f)]  // no sender
    [InlineData(50f, false, 0f)]    // another client's copy of the hero only sees it
    public void An_enemys_particle_hurts_the_hero_it_hits(float? senderDamage, bool isLocal, float lost)
    {
        var hero = Hero(isLocal);
        var launcher = Launcher(isEnemy: true, senderDamage is { } d ? new Sender(d) : null);
        launcher.GetComponent<ParticleSystem>()!.Emit(1);
        t.Tick(20);
        Assert.Equal(lost, 1000 - hero.healthPoint, 0.001f);
    }

    [Fact]
    public void A_heros_particle_hurts_an_enemy_and_leaves_heroes_alone_and_the_reverse()
    {
        var enemy = CombatRig.Enemy(t, new Vector3(0, 0, 0));
        var heroShot = Launcher(isEnemy: false, sender: null);
        heroShot.GetComponent<ParticleSystem>()!.Emit(1);
        t.Tick(20);
        Assert.Equal([1.5f], enemy.Hits);
        Assert.Empty(enemy.View!.Sent);

        // This shot is aimed at the same enemy. If sides were ignored, a second entry would join
        // the 1.5 in Hits, so the unchanged list shows it was passed over.
        var enemyShot = Launcher(isEnemy: true, new Sender(50));
        enemyShot.GetComponent<ParticleSystem>()!.Emit(1);
        t.Tick(20);
        Assert.Equal([1.5f], enemy.Hits);
    }
}
