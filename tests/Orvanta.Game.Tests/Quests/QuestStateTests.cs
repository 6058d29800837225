/*
 * Follows quests through their states by calling the manager directly, without the screens:
 * offered, accepted, complete, claimed, given up and refreshed. Tests read the outcome from the
 * manager's lists, the fake inventory, the popups and the hub's current page. The three-quest
 * chain starts with only quest 1 open, and claiming one quest opens the next, so tests that need a
 * later quest must claim the earlier ones in order.
 */
using Orvanta.Game.Quests;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Tests.Quests;

public sealed class QuestStateTests : IDisposable
{
    readonly QuestRig rig = new();

    public void Dispose() => rig.Dispose();

    QuestManager Q => rig.Quests;

    /// <summary>
    /// Records one kill per id. Every hunt in the chain needs two, so two ids complete the running
    /// quest and a single id leaves it half done.
    /// </summary>
    void KillCrawlers(params int[] ids)
    {
        foreach (int id in ids) Q.AddQuestItem("Crawler", 1, id);
    }

    [Fact]
    public void A_quest_runs_from_offered_to_claimed_and_its_claim_offers_the_next_of_the_chain()
    {
        Q.AcceptQuest(1);
        var running = Assert.Single(Q.currentQuest);
        // The running list holds the same object as the full list, so progress made in one shows
        // in the other.
        Assert.Same(rig.Listed(1), running);
        Assert.Equal(QuestProgress.Accepted, running.progress);

        KillCrawlers(10, 11);
        Assert.Equal(QuestProgress.Complete, rig.Listed(1).progress);
        Q.CompleteQuest(1);

        Assert.Equal(QuestProgress.Done, rig.Listed(1).progress);
        Assert.Empty(Q.currentQuest);
        Assert.Equal(QuestProgress.Available, rig.Listed(2).progress);
        // A claim opens only the direct successor, not the whole rest of the chain.
        Assert.Equal(QuestProgress.Not_Available, rig.Listed(3).progress);
        Assert.Equal(["35 20 5"], rig.Inventory.Rewards);
        Assert.Contains("Kamu dapat 20 exp", rig.Popups.Texts);
        Assert.Contains("Kamu dapat 35 diamon", rig.Popups.Texts);
    }

    [Fact]
    public void Claiming_saves_once_and_a_quest_not_yet_complete_cannot_be_claimed()
    {
        Q.AcceptQuest(1);
        // Claimed with 0 of 2 kills: the call must leave the quest running and grant nothing.
        Q.CompleteQuest(1);
        Assert.Equal(QuestProgress.Accepted, rig.Listed(1).progress);
        Assert.Empty(rig.Inventory.Rewards);

        KillCrawlers(1, 2);
        // Read just before the claim, so saves made by earlier steps do not count.
        int savesBefore = rig.Inventory.Saves;
        Q.CompleteQuest(1);
        Assert.Equal(savesBefore + 1, rig.Inventory.Saves);
    }

    [Fact]
    public void Giving_up_offers_the_quest_again_from_zero_and_empties_the_kill_record()
    {
        Q.AcceptQuest(1);
        // One kill out of two leaves both a count and a kill record for giving up to clear.
        KillCrawlers(1);
        Q.GiveUpQuest(1);

        Assert.Empty(Q.currentQuest);
        Assert.Equal(QuestProgress.Available, rig.Listed(1).progress);
        Assert.Equal(0, rig.Listed(1).questObjectiveCount);
        Assert.Empty(Q.viewIdEnemys);
    }

    [Fact]
    public void Only_an_offered_quest_can_be_accepted()
    {
        Q.AcceptQuest(2);
        Assert.Empty(Q.currentQuest);
        Assert.Equal(QuestProgress.Not_Available, rig.Listed(2).progress);
    }

    [Fact]
    public void The_daily_refresh_reopens_the_first_quest_and_closes_the_other_claimed_ones()
    {
        foreach (int id in new[] { 1, 2 })
        {
            Q.AcceptQuest(id);
            // Gives ids 10 and 11 for quest 1, and 20 and 21 for quest 2, so no id repeats between
            // quests.
            KillCrawlers(id * 10, id * 10 + 1);
            Q.CompleteQuest(id);
        }
        // Can be accepted because the claim of quest 2 has just opened it; it is still running
        // when the refresh comes.
        Q.AcceptQuest(3);
        Q.RefreshQuest();

        Assert.Equal(QuestProgress.Available, rig.Listed(1).progress);
        Assert.Equal(QuestProgress.Not_Available, rig.Listed(2).progress);
        // Running quests are not touched.
        Assert.Equal(QuestProgress.Accepted, rig.Listed(3).progress);
    }

    [Fact]
    public void Claiming_the_last_quest_shows_the_page_for_running_out_of_quests()
    {
        // Ascending order is needed, since each quest opens only when the one before it is
        // claimed. Quest 3 is the chain's lastQuestId.
        foreach (int id in new[] { 1, 2, 3 })
        {
            Q.AcceptQuest(id);
            KillCrawlers(id * 10, id * 10 + 1);
            Q.CompleteQuest(id);
        }
        Assert.Same(rig.Hub.questMenuView.runoutQuest, rig.Hub.currentMenu);
    }

    [Fact]
    public void A_finishing_quest_marks_the_questionnaire_due_and_shows_the_exit_page()
    {
        rig.Listed(1).goMenuAfterFinish = true;
        Q.AcceptQuest(1);
        KillCrawlers(1, 2);
        Q.CompleteQuest(1);

        // The fallback is 0, so reading 1 proves that the claim wrote the setting.
        Assert.Equal(1, rig.T.Engine.Settings.GetInt("fillassess", 0));
        Assert.Same(rig.Hub.exitScene, rig.Hub.currentMenu);
    }
}
