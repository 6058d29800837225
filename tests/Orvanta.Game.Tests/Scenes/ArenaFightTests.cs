/*
 * Runs scripted duels in the loaded arena and reads the outcome from the hero's and enemy's
 * health, animation states and lock-on fields. Each test calls Duel, which starts the arena,
 * removes the other enemies and places the hero, then drives frames by pressing buttons and
 * ticking. The engine is created inside Duel but owned by the test, which must dispose it.
 */
using System.Numerics;
using Orvanta.Game.Enemies;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Scenes;

// The arena's own enemies, built from their content, against the real hero.
public class ArenaFightTests
{
    /// <summary>The arena with only the named enemy left, the hero placed before it (south, facing north) and hard to kill.</summary>
    static (TestEngine T, StateManager Hero, EnemyStates Enemy) Duel(string enemyName, float distance, int viewId = 0)
    {
        var t = new TestEngine();
        var hero = ArenaRun.Start(t);
        var world = t.Engine.World;
        var all = world.ComponentsOfExactType(typeof(EnemyStates)).Cast<EnemyStates>().ToList();
        // A viewId of 0 accepts the first enemy with the name; any other value must match as well,
        // which picks one out of several sharing a name.
        var enemy = all.First(e => e.enemyName == enemyName && (viewId == 0 || e.viewIdEnemy == viewId));
        foreach (var other in all.Where(e => e != enemy)) world.Destroy(other.GameObject);
        // Both fields are raised together, so the hero starts at full health and a later drop
        // below the maximum means he was hit.
        hero.maxHealthPoint = hero.healthPoint = 100000;
        hero.Transform.Position = enemy.Transform.Position - new Vector3(0, 0, distance);
        t.Tick();
        return (t, hero, enemy);
    }

    /// <summary>
    /// Presses attack at frames 0, 24, 48 and 72 and returns after frame 95, so a repeated call
    /// presses again 24 frames after the last press and keeps the rhythm.
    /// </summary>
    static void Combo(TestEngine t)
    {
        for (int frame = 0; frame < 4 * 24; frame++)
        {
            if (frame % 24 == 0) t.Engine.Input.ScriptPress("RB");
            t.Tick();
        }
    }

    [Fact]
    public void A_hero_kills_a_corrupted_knight_with_scripted_combos_and_it_plays_its_death()
    {
        var (t, hero, knight) = Duel("Corrupted Knight", 1.6f);
        // A deconstructed tuple cannot be declared with using, so the engine gets a second
        // variable that disposes it when the test ends, even on a failed assertion.
        using var _ = t;
        // Death is checked only between combos; the limit of 20 rounds, 1920 frames, ends the loop
        // if the knight survives.
        for (int round = 0; round < 20 && !knight.isDead; round++) Combo(t);
        t.TickSeconds(1);

        Assert.True(knight.isDead, $"the knight has {knight.healthPoint} of {knight.maxHealth} left");
        Assert.Equal(EnemyAnimatorParameters.DeathState, knight.anim!.GetCurrentState(EnemyAnimatorParameters.ActionLayer).Name);
        Assert.All(knight.allColliders, c => Assert.False(c.Enabled));
        Assert.True(hero.healthPoint < hero.maxHealthPoint, "the knight never struck back");
    }

    [Fact]
    public void A_seers_bolt_hurts_the_hero_by_twice_its_damage_less_defence()
    {
        var (t, hero, seer) = Duel("Hollow Seer", 9, viewId: 9);
        using var _ = t;
        float before = hero.healthPoint;
        // Stops on the first frame that changes the hero's health, so only the first loss is
        // measured; after 1200 frames without one the loop gives up.
        for (int i = 0; i < 60 * 20 && hero.healthPoint == before; i++) t.Tick();

        Assert.Equal(seer.damageOut * 2 - hero.defenseOut, before - hero.healthPoint, 0.01f);
    }

    [Fact]
    public void The_warlord_takes_a_whole_combo_without_a_hit_reaction()
    {
        var (t, _, boss) = Duel("Ashen Warlord", 2.2f);
        using var __ = t;
        float full = boss.healthPoint;
        bool flinched = false;
        // Runs 144 frames but presses only in the first 96, leaving the frames after the press at
        // 72 to catch a late reaction.
        for (int frame = 0; frame < 6 * 24; frame++)
        {
            if (frame % 24 == 0 && frame < 4 * 24) t.Engine.Input.ScriptPress("RB");
            t.Tick();
            // Sampled after each tick and accumulated, because a hit state could be over again by
            // the end of the loop.
            flinched |= boss.anim!.GetCurrentState(EnemyAnimatorParameters.ActionLayer).IsName(EnemyAnimatorParameters.HitState);
        }

        // Without proof that damage landed, the missing hit reaction could simply mean that the
        // attacks missed.
        Assert.True(boss.healthPoint < full, "the combo never reached the warlord");
        Assert.False(flinched);
        Assert.True(boss.isBoss);
    }

    [Fact]
    public void Lock_takes_the_nearest_living_enemy_and_its_bar_shows_its_name_and_level()
    {
        var (t, hero, knight) = Duel("Corrupted Knight", 5);
        using var _ = t;
        t.Engine.Input.ScriptPress("Lock");
        t.Tick(2);

        Assert.True(hero.lockOn);
        Assert.Same(knight.GetComponent<EnemyTarget>(), hero.lockonTarget);
        Assert.Equal($"{knight.enemyName} ,Lvl {knight.currentLevel}", TargetText(t));
    }

    static string TargetText(TestEngine t) =>
        t.Engine.World.Instances.Get<Orvanta.Game.Menus.MenuManager>()!.playerView.targetHpTxt!.Text;
}
