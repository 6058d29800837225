/*
 * Plays whole fights in the loaded arena, with real input, animation and weapon hits. Arena sets
 * up an enemy that neither attacks nor walks, and Combo presses the attack button on a fixed
 * rhythm while it watches the enemy's health and action layer. The last test turns the roles round
 * and leaves the enemy its attacks.
 */
using System.Numerics;
using Orvanta.Game.Enemies;
using Orvanta.Game.Tests.Scenes;

namespace Orvanta.Game.Tests.Enemies;

public class EnemyCombatScenarioTests
{
    /// <summary>The arena with a passive test enemy just ahead of the hero.</summary>
    static (TestEngine T, EnemyStates Enemy, Orvanta.Game.Player.StateManager Hero) Arena(bool boss, float health)
    {
        var t = new TestEngine();
        ArenaRun.Load(t);
        var enemy = EnemyRig.Enemy(t, new Vector3(0, 0, -2.6f), boss);
        enemy.maxHealth = health;
        // An empty table leaves the behaviour nothing to choose, so the enemy can't interrupt the
        // combo.
        enemy.Ai().ai_attacks = [];
        // Stands its ground: the arena's navigation would otherwise let it chase.
        enemy.GetComponent<Orvanta.Engine.Navigation.NavAgent>()!.Speed = 0;
        // The combo's rhythm is scripted in frames; each landed hit's stop would shift it against the animations.
        t.Engine.World.FindObjectOfType<Orvanta.Game.Combat.Feedback.HitStop>()!.Enabled = false;
        t.Tick(5);
        return (t, enemy, ArenaRun.Hero(t));
    }

    /// <summary>Hits the enemy took, and whether it ever showed its hit reaction.</summary>
    static (int Hits, bool Flinched) Combo(TestEngine t, EnemyStates enemy)
    {
        int hits = 0;
        bool flinched = false;
        float last = enemy.healthPoint;
        for (int frame = 0; frame < 240; frame++)
        {
            // Presses fall on frames 0, 24, 48 and 72; the remaining frames let the last swing
            // land and the reaction or death play out.
            if (frame % 24 == 0 && frame < 4 * 24) t.Engine.Input.ScriptPress("RB");
            t.Tick();
            // A hit is a frame on which health fell, so two hits in one frame would count as one.
            if (enemy.healthPoint < last) hits++;
            last = enemy.healthPoint;
            flinched |= enemy.anim!.GetCurrentState(EnemyAnimatorParameters.ActionLayer).IsName(EnemyAnimatorParameters.HitState);
        }
        return (hits, flinched);
    }

    [Fact]
    public void A_hero_kills_an_enemy_with_a_four_hit_combo()
    {
        var (t, enemy, hero) = Arena(boss: false, health: 60);
        using var _t = t;
        float perHit = hero.damageOut - enemy.defenseOut;

        var (hits, flinched) = Combo(t, enemy);

        Assert.True(flinched);
        Assert.True(enemy.isDead, $"{hits} hits of {perHit} left {enemy.healthPoint}");
        Assert.True(enemy.anim!.GetCurrentState(EnemyAnimatorParameters.ActionLayer).IsName(EnemyAnimatorParameters.DeathState));
        Assert.All(enemy.allColliders, c => Assert.False(c.Enabled));
    }

    [Fact]
    public void A_boss_takes_the_whole_combo_without_a_hit_reaction()
    {
        // With 5000 health the boss outlives all four hits, so a missing reaction can't be put
        // down to its death.
        var (t, enemy, _) = Arena(boss: true, health: 5000);
        using var _t = t;

        var (hits, flinched) = Combo(t, enemy);

        Assert.Equal(4, hits);
        Assert.False(flinched);
        Assert.False(enemy.isDead);
    }

    [Fact]
    public void An_enemy_notices_the_hero_attacks_and_its_sword_deals_its_damage()
    {
        using var t = new TestEngine();
        ArenaRun.Load(t);
        var enemy = EnemyRig.Enemy(t, new Vector3(0, 0, -2.5f));
        enemy.Transform.Rotation = Orvanta.Engine.Core.Rotations.Euler(0, 180, 0);
        t.Tick(2);
        var hero = ArenaRun.Hero(t);
        float before = hero.healthPoint;
        var ai = enemy.Ai();

        bool attacked = false;
        // The loop ends on the first loss of health, so the difference below is that of a single
        // blow. The attack state is sampled on every frame because it may have passed by then.
        for (int i = 0; i < 300 && hero.healthPoint == before; i++)
        {
            t.Tick();
            attacked |= ai.aiState == AIState.Attack;
        }

        Assert.True(attacked);
        Assert.Equal(enemy.damageOut - hero.defenseOut, before - hero.healthPoint, 3);
    }
}
