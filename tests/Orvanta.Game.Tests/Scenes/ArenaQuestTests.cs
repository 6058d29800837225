/*
 * Plays the arena's first quest through real kills and a claim, and checks that quest progress
 * outlives a reload of the arena. Kills go through the enemies' own damage method, and the
 * QuestManager is expected to count them within a few ticks. In the reload test the manager must
 * remain the same object, while the scene's quest giver is replaced by a new one.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Enemies;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;
using Orvanta.Game.Quests;
using Orvanta.Game.Scenes.Arena;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Tests.Scenes;

public class ArenaQuestTests
{
    /// <summary>
    /// Returns a list made at the time of the call, so the indexes used by the test stay fixed
    /// while crawlers die.
    /// </summary>
    static List<EnemyStates> Crawlers(TestEngine t) =>
        t.Engine.World.ComponentsOfExactType(typeof(EnemyStates)).Cast<EnemyStates>().Where(e => e.enemyName == "Rift Crawler").ToList();

    [Fact]
    public void Killing_the_arenas_crawlers_completes_the_first_quest_once_each_and_the_claim_offers_the_second()
    {
        using var t = new TestEngine();
        ArenaRun.Start(t);
        var quests = t.Engine.World.Instances.Get<QuestManager>()!;
        Assert.Equal(12, quests.enemyList.Count);
        quests.AcceptQuest(1);

        var crawlers = Crawlers(t);
        // One million damage is meant to kill in one blow; the ticks after it give the death time
        // to reach the quest count.
        crawlers[0].DoDamage(1e6f);
        t.Tick(3);
        Assert.Equal(1, quests.questList[0].questObjectiveCount);
        crawlers[1].DoDamage(1e6f);
        t.Tick(3);
        Assert.Equal(QuestProgress.Complete, quests.questList[0].progress);
        // The count went 0, 1, 2 over two kills; counting a corpse again in the extra ticks would
        // have pushed it past 2.
        Assert.Equal(2, quests.questList[0].questObjectiveCount);

        // Read before the claim, so the reward is checked as a difference of 35 whatever the
        // starting balance is.
        float gems = t.Engine.World.Instances.Get<InventoryController>()!.diamonCollected;
        quests.CompleteQuest(1);
        Assert.Equal(gems + 35, t.Engine.World.Instances.Get<InventoryController>()!.diamonCollected);
        Assert.Equal(QuestProgress.Available, quests.questList.Single(q => q.id == 2).progress);
    }

    [Fact]
    public void The_return_page_takes_the_hero_back_to_the_yard_with_the_quests_kept()
    {
        using var t = new TestEngine();
        ArenaRun.Start(t);
        var world = t.Engine.World;
        var quests = world.Instances.Get<QuestManager>()!;
        quests.AcceptQuest(1);
        // Kept from before the reload to prove later that the old scene's objects were destroyed
        // and the giver found then is a new one.
        var oldGiver = (QuestObject)Assert.Single(world.ComponentsOfExactType(typeof(QuestObject)));

        t.Engine.Input.ScriptPress(QuestManager.PortalButton);
        t.Tick();
        var hub = world.Instances.Get<MenuManager>()!;
        Assert.Same(hub.returnScene, hub.currentMenu);
        var buttons = new List<UiButton>();
        hub.returnScene!.GameObject.GetComponentsInChildren(buttons);
        var yes = buttons.First(b => b.Text == "Ya");
        yes.Click();
        // Waits in two stages: first until loading opens or the active scene changes, then until
        // loading closes. Waiting only for the close could end at once, before loading had begun.
        // The limits of 120 and 300 ticks turn a stuck load into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 120 && world.ActiveScene.Name == ArenaScene.Name && !hub.lobbyLayout.openLoad; i++) t.Tick();
        for (int i = 0; i < 300 && hub.lobbyLayout.openLoad; i++) t.Tick();
        t.Tick(3);

        Assert.False(oldGiver.GameObject.IsAlive);
        Assert.Single(world.ComponentsOfExactType(typeof(QuestObject)));
        Assert.Same(quests, world.Instances.Get<QuestManager>());
        Assert.Equal(1, Assert.Single(quests.currentQuest).id);
        // The reloaded arena must not leave a second manager beside the one that was kept.
        Assert.Single(world.ComponentsOfExactType(typeof(QuestManager)));
        // The list must describe the new arena alone; adding its 12 enemies to 12 old entries
        // would give 24.
        Assert.Equal(12, quests.enemyList.Count);
        Assert.Same(hub.controllerMenu, hub.currentMenu);
    }
}
