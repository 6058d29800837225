/*
 * Checks what an enemy's death sets off: experience, items, popups, the quest report, the score
 * upload, music and the shutdown of its body. Scene registers a fake for each service in one
 * engine, so a test reads the outcome from what the fakes recorded. The usual path is Enemy, which
 * adds a reward of three potions and ticks once, then Kill; the mirror test calls RunUpdate itself
 * instead.
 */
using System.Numerics;
using Orvanta.Engine.Physics;
using Orvanta.Game.Enemies;
using Orvanta.Game.Items;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Enemies;

public class EnemyDeathTests
{
    static readonly Item Potion = new() { nid = 1, ItemName = "Health Potion", maximumStack = 20 };

    sealed class Scene : IDisposable
    {
        public readonly TestEngine T = new();
        public readonly FakeRewards Rewards;
        public readonly FakeQuests Quests;
        public readonly FakeScore Score;
        public readonly FakeMusic Music;
        public readonly FakePopups Popups;
        public readonly ActionRecorder Recorder;

        public Scene(bool withRewards = true)
        {
            Rewards = EnemyRig.Service<FakeRewards>(T);
            // Removed before any enemy exists, so the enemy never finds an inventory.
            if (!withRewards) T.Engine.World.Destroy(Rewards.GameObject);
            Quests = EnemyRig.Service<FakeQuests>(T);
            Score = EnemyRig.Service<FakeScore>(T);
            Music = EnemyRig.Service<FakeMusic>(T);
            Popups = EnemyRig.Service<FakePopups>(T);
            Recorder = EnemyRig.Service<ActionRecorder>(T);
        }

        /// <summary>
        /// The view id is the key of the kill record. Enemies left at the default -1 share one
        /// entry, so a test that kills several and wants each rewarded must give them different
        /// ids.
        /// </summary>
        public EnemyStates Enemy(int viewId = -1)
        {
            var enemy = EnemyRig.Enemy(T, Vector3.Zero);
            enemy.viewIdEnemy = viewId;
            enemy.rewardsKill.Add(new ItemAmount(Potion, 3));
            T.Tick();
            return enemy;
        }

        public void Kill(EnemyStates enemy, int frames = 30)
        {
            // Health is set directly, without DoDamage, so the death has to be noticed by the
            // enemy's own update. The thirty frames also let the death animation begin.
            enemy.healthPoint = 0;
            T.Tick(frames);
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void A_kill_rewards_once_reports_the_kill_and_shuts_the_enemy_down()
    {
        using var s = new Scene();
        var enemy = s.Enemy(viewId: 7);
        Assert.Contains(enemy, s.Quests.Enemies);

        s.Kill(enemy);

        Assert.True(enemy.isDead);
        Assert.Equal(20, s.Rewards.Experience);
        // The stack of three arrives as three single items but is announced by one popup.
        Assert.Equal([Potion, Potion, Potion], s.Rewards.Items);
        Assert.Equal(["Kamu dapat 20 exp", "+3 Health Potion"], s.Popups.Texts);
        Assert.Equal([("Corrupted Knight", 1, 7)], s.Quests.Reported);
        Assert.Equal([20], s.Score.Uploaded);
        Assert.Equal(1, s.Music.Idle);
        Assert.Equal(1, s.Recorder.killCount);
        Assert.True(enemy.na!.IsStopped);
        Assert.All(enemy.allColliders, c => Assert.False(c.Enabled));
        Assert.Contains(enemy.GetComponent<CapsuleCollider>()!, enemy.allColliders);
        Assert.True(enemy.anim!.GetCurrentState(EnemyAnimatorParameters.ActionLayer).IsName("death"));
    }

    [Fact]
    public void A_bag_with_room_for_two_of_three_potions_refuses_one_and_still_shows_the_full_count()
    {
        using var s = new Scene();
        // Items are offered one at a time: two fit, the third brings the refusal, and the closing
        // popup still names the reward's amount of 3.
        s.Rewards.Room = 2;
        var enemy = s.Enemy();

        s.Kill(enemy);

        Assert.Equal(2, s.Rewards.Items.Count);
        Assert.Equal(["Kamu dapat 20 exp", "Slot item penuh, beri ruang kosong", "+3 Health Potion"], s.Popups.Texts);
    }

    [Fact]
    public void A_full_bag_shows_only_the_refusals()
    {
        using var s = new Scene();
        // With nothing taken in, each of the three potions gives a refusal and the "+3" popup is
        // left out.
        s.Rewards.Room = 0;
        s.Kill(s.Enemy());
        Assert.Equal(["Kamu dapat 20 exp", .. Enumerable.Repeat(EnemyStates.BagFullText, 3)], s.Popups.Texts);
    }

    [Fact]
    public void An_enemy_already_in_the_kill_record_grants_nothing_but_its_score_is_uploaded()
    {
        using var s = new Scene();
        var first = s.Enemy();
        var second = s.Enemy();
        s.Kill(first);
        // Emptied between the kills so that any item found afterwards would be the second enemy's.
        // Experience is not reset, so staying at 20 means the second kill added none.
        s.Rewards.Items.Clear();

        // Both left at -1: the second shares the first's record.
        s.Kill(second);

        Assert.Equal(20, s.Rewards.Experience);
        Assert.Empty(s.Rewards.Items);
        Assert.Equal([20, 20], s.Score.Uploaded);
        Assert.Equal(2, s.Quests.Reported.Count);
    }

    [Fact]
    public void Without_an_inventory_no_reward_is_granted_but_the_kill_is_reported_and_uploaded()
    {
        using var s = new Scene(withRewards: false);
        s.Kill(s.Enemy(viewId: 3));
        Assert.Empty(s.Popups.Texts);
        Assert.Single(s.Quests.Reported);
        Assert.Equal([20], s.Score.Uploaded);
    }

    [Fact]
    public void A_mirror_runs_its_own_death_once_without_counting_the_kill()
    {
        using var s = new Scene();
        var enemy = s.Enemy(viewId: 4);
        // With the behaviour off, the enemy is driven only by the five RunUpdate calls below. They
        // set isDeadNL and not isDeadL, and the single quest report shows that the repeats do
        // nothing more.
        enemy.Ai().Enabled = false;
        enemy.healthPoint = 0;
        for (int i = 0; i < 5; i++) enemy.RunUpdate();

        Assert.True(enemy.isDeadNL);
        Assert.False(enemy.isDeadL);
        Assert.Equal(20, s.Rewards.Experience);
        Assert.Single(s.Quests.Reported);
        Assert.Equal(0, s.Recorder.killCount);
    }
}
