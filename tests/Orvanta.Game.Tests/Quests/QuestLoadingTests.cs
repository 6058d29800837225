/*
 * Checks how the quest manager builds its state from a saved game: which quest set it picks, which
 * progress it restores and how the daily refresh timer carries on. The lambda given to QuestRig
 * fills the save before the manager exists. Tests that pass start: false go on to change settings
 * or create the manager themselves, since the choice is made at start.
 */
using Orvanta.Game.Quests;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Tests.Quests;

public sealed class QuestLoadingTests
{
    /// <summary>
    /// Quest 3 is both an assessment and a high-control quest, so it appears in either set.
    /// </summary>
    static QuestDataBase ThreeSets() => new()
    {
        questList =
        [
            new() { id = 1, isHighCtrl = true },
            new() { id = 2, isHighCtrl = false },
            new() { id = 3, forAssess = true, isHighCtrl = true },
        ],
    };

    [Theory]
    [InlineData(1, 1, 0, "1 3")]
    [InlineData(1, 0, 0, "2")]
    [InlineData(0, 0, 0, "1 3")]
    [InlineData(2, 0, 0, "1 3")]
    [InlineData(1, 1, 1, "3")]
    [InlineData(0, 0, 1, "3")]
    public void The_play_profile_picks_the_quest_set(int modfair, int isfair, int assess, string ids)
    {
        using var rig = new QuestRig(r => { r._modfairPut = modfair; r._isfairPut = isfair; }, start: false);
        rig.T.Engine.Settings.SetInt("assess", assess);
        rig.Start(ThreeSets());
        // Outside the assessment, only modfair 1 with isfair 0 picks the other set, leaving quest
        // 2; the remaining combinations give high control. An assess value of 1 overrides both and
        // leaves quest 3.
        Assert.Equal(ids, string.Join(" ", rig.Quests.questList.Select(q => q.id)));
        Assert.Equal(assess == 1, rig.Hub.assessView.isActive);
    }

    [Fact]
    public void Saved_progress_is_restored_but_the_repeatable_quest_loads_offered_afresh()
    {
        using var rig = new QuestRig(r => r._questList =
        [
            new() { id = 1, progress = QuestProgress.Done, questObjectiveCount = 2 },
            new() { id = 2, progress = QuestProgress.Accepted, questObjectiveCount = 1 },
            new() { id = QuestManager.RepeatableQuestId, progress = QuestProgress.Done, questObjectiveCount = 3 },
            new() { id = 77, progress = QuestProgress.Done },
        ]);

        Assert.Equal((QuestProgress.Done, 2), (rig.Listed(1).progress, rig.Listed(1).questObjectiveCount));
        Assert.Equal((QuestProgress.Accepted, 1), (rig.Listed(2).progress, rig.Listed(2).questObjectiveCount));
        // The saved Done and count of 3 are discarded for quest 894, unlike quests 1 and 2 above.
        Assert.Equal((QuestProgress.Available, 0), (rig.Listed(894).progress, rig.Listed(894).questObjectiveCount));
        // A saved quest the set does not have is skipped.
        Assert.Equal("1 2 3 894", string.Join(" ", rig.Quests.questList.Select(q => q.id)));
    }

    [Fact]
    public void An_assessment_quest_saved_as_claimed_is_offered_again()
    {
        var db = new QuestDataBase { questList = [new Quest(QuestRig.Hunt(40, QuestProgress.Available)) { forAssess = true }] };
        using var rig = new QuestRig(r => r._questList = [new() { id = 40, progress = QuestProgress.Done, questObjectiveCount = 2 }], start: false);
        rig.T.Engine.Settings.SetInt("assess", 1);
        rig.Start(db);
        // Both the progress and the count of 2 are reset; otherwise a claimed assessment could not
        // be played again.
        Assert.Equal((QuestProgress.Available, 0), (rig.Listed(40).progress, rig.Listed(40).questObjectiveCount));
    }

    [Fact]
    public void Running_records_take_the_definitions_texts_and_stay_separate_objects_kept_in_step()
    {
        using var rig = new QuestRig(r =>
        {
            r._questList = [new() { id = 1, progress = QuestProgress.Accepted, questObjectiveCount = 1 }];
            r._currQuest = [new() { id = 1, title = "old title", progress = QuestProgress.Accepted, questObjectiveCount = 1 }];
        });
        var record = Assert.Single(rig.Quests.currentQuest);
        Assert.NotSame(rig.Listed(1), record);
        // The saved record had only an old title and no reward, so these values come from the
        // quest definition; progress and count come from the save.
        Assert.Equal(("Hunt 1", 2, 35f), (record.title, record.questObjectiveRequirement, record.goldReward));

        // The saved count of 1 plus this kill reaches the requirement of 2, which must show in the
        // record and the listed quest alike.
        rig.Quests.AddQuestItem("Crawler", 1, 5);
        Assert.Equal(QuestProgress.Complete, record.progress);
        Assert.Equal((QuestProgress.Complete, 2), (rig.Listed(1).progress, rig.Listed(1).questObjectiveCount));
    }

    [Fact]
    public void A_running_quest_saved_at_its_requirement_loads_complete()
    {
        using var rig = new QuestRig(r =>
        {
            // The save holds 2 of 2 kills but still says Accepted. Loading has to promote it,
            // since no further kill would be needed to trigger completion.
            r._questList = [new() { id = 1, progress = QuestProgress.Accepted, questObjectiveCount = 2 }];
            r._currQuest = [new() { id = 1, progress = QuestProgress.Accepted, questObjectiveCount = 2 }];
        });
        Assert.Equal(QuestProgress.Complete, rig.Quests.currentQuest[0].progress);
        Assert.Equal(QuestProgress.Complete, rig.Listed(1).progress);
        Assert.True(rig.Quests.RequestCompleteQuest(1));
    }

    [Fact]
    public void A_timer_saved_with_100_seconds_left_and_300_seconds_away_refreshes_in_the_second_frame()
    {
        var login = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        using var rig = new QuestRig(r =>
        {
            r._curTimeRefresh = 100;
            r._lastLogin2 = login;
            // 300 seconds away exceed the 100 left on the timer, so it has run out by the time the
            // game loads.
            r._loginNow2 = login.AddSeconds(300);
            r._questList = [new() { id = 2, progress = QuestProgress.Done }];
        }, start: false);
        var quests = QuestManager.Create(rig.World, QuestRig.Chain());

        rig.T.Tick();
        // The first frame only raises the flag and restarts the countdown at its full length;
        // quest 2 is still Done.
        Assert.True(quests.refreshQuest);
        Assert.Equal(QuestProgress.Done, quests.questList.Single(q => q.id == 2).progress);
        Assert.Equal(QuestManager.DailyRefreshSeconds, quests.currTime);
        // The second frame carries out the refresh and lowers the flag. Quest 2 goes back to
        // Not_Available, not straight to Available.
        rig.T.Tick();
        Assert.False(quests.refreshQuest);
        Assert.Equal(QuestProgress.Not_Available, quests.questList.Single(q => q.id == 2).progress);
    }

    [Fact]
    public void The_timer_counts_down_by_frame_time_and_a_later_manager_removes_itself()
    {
        using var rig = new QuestRig(r => r._curTimeRefresh = 500);
        rig.T.TickSeconds(1);
        // One second off 500 leaves 499, with a tenth either way for frame rounding.
        Assert.InRange(rig.Quests.currTime, 498.9f, 499.1f);

        var second = QuestManager.Create(rig.World, QuestRig.Chain());
        // The later manager removes itself during this tick, and the first must remain the
        // registered IQuestKills, or kills would reach a dead object.
        rig.T.Tick();
        Assert.False(second.GameObject.IsAlive);
        Assert.Same(rig.Quests, rig.World.Instances.Get<Orvanta.Game.Contracts.IQuestKills>());
    }
}
