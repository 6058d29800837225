/*
 * Runs the town twice over one save folder to show what survives a restart. The first engine reads
 * the arrival dialogue to its end and accepts a quest; the second starts from the same folder and
 * must find both remembered. Enter loads the town and waits until the arrival trigger has had its
 * chance.
 */
using Orvanta.Game.Dialogue;
using Orvanta.Game.Quests;
using Orvanta.Game.Scenes.Common;
using Orvanta.Game.Scenes.Town;

namespace Orvanta.Game.Tests.Scenes;

/// <summary>The town across a restart: the arrival dialogue plays once per save, and a quest taken stays taken.</summary>
public sealed class TownRestartTests : IDisposable
{
    /// <summary>
    /// A folder passed to TestEngine is left in place when the engine is disposed, so this class
    /// deletes it itself.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-town-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    static DialogueMgr Enter(TestEngine t)
    {
        GameSetup.Register(t.Engine);
        t.Engine.Scenes.LoadSceneNow(TownScene.Name);
        // The arrival trigger waits a second after the scene starts.
        t.TickSeconds(1.5f);
        return t.Engine.World.Instances.Get<DialogueMgr>()!;
    }

    [Fact]
    public void The_arrival_dialogue_plays_once_and_a_taken_quest_is_still_taken_after_a_restart()
    {
        // The block disposes the first engine before the second opens the same folder, as quitting
        // the game would.
        using (var t = new TestEngine(folder: folder))
        {
            var dialogue = Enter(t);
            Assert.True(dialogue.IsDialogueShown);
            Assert.Equal(StoryDialogues.TownArrival, dialogue.currentId);
            // Reading it to the end records it and saves.
            for (int i = 0; i < 40 && dialogue.IsDialogueShown; i++)
            {
                // Each pass advances the dialogue and gives it half a second; the limit of 40 ends
                // the loop if it never closes, and the assertion below then fails.
                dialogue.DequeueDialogue();
                t.TickSeconds(0.5f);
            }
            Assert.False(dialogue.IsDialogueShown);
            var quests = t.Engine.World.Instances.Get<QuestManager>()!;
            quests.AcceptQuest(1);
            Assert.Equal(Quest.QuestProgress.Accepted, quests.questList.First(q => q.id == 1).progress);
        }

        using var again = new TestEngine(folder: folder);
        var replay = Enter(again);
        // One second beyond Enter's wait, so a late replay would be seen too.
        again.TickSeconds(1);
        Assert.False(replay.IsDialogueShown, "the arrival dialogue played again on the same save");
        var kept = again.Engine.World.Instances.Get<QuestManager>()!;
        Assert.Equal(Quest.QuestProgress.Accepted, kept.questList.First(q => q.id == 1).progress);
        Assert.Contains(kept.currentQuest, q => q.id == 1);
    }
}
