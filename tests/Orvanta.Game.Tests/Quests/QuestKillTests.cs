/*
 * Checks what happens when an enemy is killed while quests are running. Tests accept quests,
 * report kills through AddQuestItem with an enemy kind, an amount and an enemy id, then read the
 * listed quests, popups, queued dialogues and target marker. The manager remembers the ids of dead
 * enemies, so a repeated id does not count again, and accepting a quest empties that memory.
 */
using System.Numerics;
using Orvanta.Game.Quests;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Tests.Quests;

public sealed class QuestKillTests : IDisposable
{
    readonly QuestRig rig = new();

    public void Dispose() => rig.Dispose();

    QuestManager Q => rig.Quests;

    [Fact]
    public void Two_kills_under_one_enemy_id_count_once_for_every_matching_quest()
    {
        Q.AcceptQuest(1);
        Q.AcceptQuest(QuestManager.RepeatableQuestId);
        Q.AddQuestItem("Crawler", 1, 7);
        Q.AddQuestItem("Crawler", 1, 7);

        // The second report of id 7 is ignored, but the first counts for both running quests.
        Assert.Equal(1, rig.Listed(1).questObjectiveCount);
        Assert.Equal(1, rig.Listed(894).questObjectiveCount);
        Assert.True(Q.isEnemyDeadBefore(7));
        Assert.False(Q.isEnemyDeadBefore(8));
    }

    [Fact]
    public void A_kill_with_no_quest_accepted_is_recorded_and_accepting_empties_the_record()
    {
        Q.AddQuestItem("Crawler", 1, 7);
        Assert.True(Q.isEnemyDeadBefore(7));

        Q.AcceptQuest(1);
        Assert.False(Q.isEnemyDeadBefore(7));
        // Id 7 counts now although it was reported before, because accepting cleared the record.
        Q.AddQuestItem("Crawler", 1, 7);
        Assert.Equal(1, rig.Listed(1).questObjectiveCount);
    }

    [Fact]
    public void Other_kinds_do_not_count()
    {
        Q.AcceptQuest(1);
        Q.AddQuestItem("Knight", 1, 7);
        Assert.Equal(0, rig.Listed(1).questObjectiveCount);
        Assert.DoesNotContain(rig.Popups.Texts, t => t.StartsWith("Objektif", StringComparison.Ordinal));
    }

    [Fact]
    public void The_third_distinct_kill_completes_a_quest_of_three_saves_shows_the_return_button_and_plays_its_dialogue_once()
    {
        // Raised from the usual two before accepting, so that the second kill must leave the quest
        // running.
        rig.Listed(1).questObjectiveRequirement = 3;
        var returnButton = rig.Hub.playerView.returnButton!;
        Q.AcceptQuest(1);
        Q.AddQuestItem("Crawler", 1, 1);
        Q.AddQuestItem("Crawler", 1, 2);
        Assert.Equal(QuestProgress.Accepted, rig.Listed(1).progress);
        // Progress short of completion is not saved; the save comes with the third kill.
        Assert.Equal(0, rig.Inventory.Saves);
        Assert.False(returnButton.ActiveSelf);

        Q.AddQuestItem("Crawler", 1, 3);
        Assert.Equal(QuestProgress.Complete, rig.Listed(1).progress);
        Assert.Contains("Objektif quest 'Hunt 1' terambil", rig.Popups.Texts);
        Assert.Contains("Quest 'Hunt 1' selesai. Kembali ke Npc", rig.Popups.Texts);
        Assert.True(returnButton.ActiveSelf);
        Assert.Equal(1, rig.Inventory.Saves);
        Assert.Equal([1], rig.Dialogues.Queued);
        Assert.Same(rig.Quests.connectDialogueBase[0], Q.curDbConnect);

        // The dialogue's end records it as played; the same quest completing again plays nothing.
        rig.Inventory.SaveData(0, 1);
        // Claiming, refreshing and accepting take the quest round again, and three new ids
        // complete it. Queued stays at one entry because the dialogue is recorded as played.
        Q.CompleteQuest(1);
        Q.RefreshQuest();
        Q.AcceptQuest(1);
        foreach (int id in new[] { 4, 5, 6 }) Q.AddQuestItem("Crawler", 1, id);
        Assert.Equal(QuestProgress.Complete, rig.Listed(1).progress);
        Assert.Equal([1], rig.Dialogues.Queued);
    }

    [Fact]
    public void The_repeatable_quest_completes_without_showing_the_return_button()
    {
        Q.AcceptQuest(QuestManager.RepeatableQuestId);
        Q.AddQuestItem("Crawler", 1, 1);
        // The repeatable quest needs two kills.
        Q.AddQuestItem("Crawler", 1, 2);
        Assert.Equal(QuestProgress.Complete, rig.Listed(894).progress);
        Assert.False(rig.Hub.playerView.returnButton!.ActiveSelf);
    }

    [Fact]
    public void A_running_record_missing_from_the_quest_list_shows_an_error_and_the_others_go_on()
    {
        Q.AcceptQuest(1);
        // The record goes only into currentQuest, ahead of quest 1, so the lookup in the quest
        // list fails before the valid quest is reached.
        Q.currentQuest.Insert(0, QuestRig.Hunt(55, QuestProgress.Accepted, need: 1));
        Q.AddQuestItem("Crawler", 1, 1);

        Assert.Equal(2, rig.Popups.Texts.Count(t => t.StartsWith("Error at QuestManager: ", StringComparison.Ordinal)));
        // The orphan record still completes on its single kill, despite the two error popups.
        Assert.Equal(QuestProgress.Complete, Q.currentQuest[0].progress);
        Assert.Equal(1, rig.Listed(1).questObjectiveCount);
    }

    [Fact]
    public void A_kill_moves_the_marker_to_the_next_living_enemy_and_completion_clears_it()
    {
        Q.AcceptQuest(1);
        var first = rig.Enemy("Crawler", new Vector3(0, 0, 5));
        var second = rig.Enemy("Crawler", new Vector3(0, 0, 9));
        Assert.True(Q.FindAndMarkTarget(1, Vector3.Zero));
        // Measured from the origin, the first enemy at 5 units is nearer than the second at 9.
        Assert.Same(first.Transform, rig.Marker.target);

        // Zero health makes the enemy count as dead, so the search started by the kill passes over
        // it.
        first.HealthPoint = 0;
        Q.AddQuestItem("Crawler", 1, 1);
        Assert.Same(second.Transform, rig.Marker.target);
        Assert.Equal(1, rig.Marker.questId);

        // The second distinct kill meets the requirement of two, so the marker loses both its
        // target and its quest id.
        Q.AddQuestItem("Crawler", 1, 2);
        Assert.Null(rig.Marker.target);
        Assert.Equal(0, rig.Marker.questId);
    }
}
