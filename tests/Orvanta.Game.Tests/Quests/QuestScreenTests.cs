/*
 * Drives the quest panel and the quest log as a player would, by key presses and button clicks,
 * and checks the pages, texts, buttons and quest states that follow. The constructor adds an
 * action recorder and a giver for quests 1 and 894 to the rig, then runs a frame. Most tests open
 * the panel with Talk, pick a quest by its title through Button, and click one of the action
 * buttons. Panel and log share one button list, so Buttons sorts it by the spacer each button sits
 * under.
 */
using System.Numerics;
using Orvanta.Engine.Physics;
using Orvanta.Engine.UI;
using Orvanta.Game.Player.Actions;
using Orvanta.Game.Quests;
using Orvanta.Game.Quests.Screens;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Tests.Quests;

public sealed class QuestScreenTests : IDisposable
{
    readonly QuestRig rig = new();
    readonly QuestObject giver;
    readonly ActionRecorder recorder;

    public QuestScreenTests()
    {
        recorder = rig.World.CreateObject("Recorder").AddComponent<ActionRecorder>();
        // Gives the recorder six empty entries to start from. The tests look for action names with
        // Contains, so the slot an action lands in does not matter.
        recorder.recordKeyList.AddRange(Enumerable.Repeat(ActionRecorder.Empty, 6));
        giver = Giver([1, QuestManager.RepeatableQuestId]);
        rig.T.Tick();
    }

    public void Dispose() => rig.Dispose();

    QuestUiManager Ui => rig.Ui;

    /// <summary>
    /// The ids go into both lists, so the same giver offers a quest and takes it back. A quest's
    /// progress then decides whether it shows up, and under which spacer.
    /// </summary>
    QuestObject Giver(int[] ids)
    {
        var volume = rig.World.CreateObject("Giver", new Vector3(0, 0, 10), Quaternion.Identity);
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(3, 2, 3);
        var g = volume.AddComponent<QuestObject>();
        g.availableQuestIds.AddRange(ids);
        g.receivableQuestIds.AddRange(ids);
        return g;
    }

    /// <summary>
    /// Reads one list out of the shared buttons: it skips destroyed ones and keeps those under the
    /// given spacer, in list order. The spacer must not be null.
    /// </summary>
    List<string> Buttons(UiRect? spacer) =>
        Ui.questBtns.Where(b => b.IsAlive && b.Transform.Parent == spacer!.Transform).Select(b => b.GetComponent<UiButton>()!.Text).ToList();

    /// <summary>
    /// Searches all lists at once and takes the first match, so it fits only while a title appears
    /// once. Throws when there is none.
    /// </summary>
    UiButton Button(string title) => Ui.questBtns.Select(b => b.GetComponent<UiButton>()!).First(b => b.Text == title);

    // A press, then a frame with the button up, so the next press goes down again.
    void Talk()
    {
        // Set directly so that the test needs no hero with a body standing in the volume.
        giver.inTrigger = true;
        rig.T.Engine.Input.ScriptPress(giver.keyCode);
        rig.T.Tick(2);
    }

    [Fact]
    public void The_local_hero_entering_the_volume_shows_the_talk_button_and_its_key_opens_the_panel()
    {
        var hero = rig.Hero.GameObject;
        hero.Tag = "Player";
        var body = hero.AddComponent<Rigidbody>();
        // Without this the hero could fall out of the volume while the frames run.
        body.UseGravity = false;
        hero.AddComponent<CapsuleCollider>();
        var talk = rig.Hub.playerView.talkButton!;

        hero.Transform.Position = new Vector3(0, 0, 10);
        // Several frames, to give the physics time to notice the new position; the same goes for
        // leaving below.
        rig.T.Tick(3);
        Assert.True(giver.inTrigger);
        Assert.True(talk.ActiveSelf);
        Assert.Same(rig.Hero, giver.eStates);

        rig.T.Engine.Input.ScriptPress(giver.keyCode);
        rig.T.Tick();
        Assert.Same(rig.Hub.questMenuView.questPanel, rig.Hub.currentMenu);
        Assert.Equal(["Hunt 1", "Hunt 894"], Buttons(Ui.qButtonSpacer1));
        Assert.Same(Button("Hunt 1"), rig.T.Engine.Ui.Focused);

        hero.Transform.Position = new Vector3(0, 0, -20);
        rig.T.Tick(3);
        Assert.False(giver.inTrigger);
        Assert.False(talk.ActiveSelf);
    }

    [Fact]
    public void A_giver_with_nothing_to_offer_or_receive_says_so_and_shows_the_running_out_page()
    {
        // Quest 2 is Not_Available until quest 1 is claimed, so it can be neither offered nor
        // received.
        var empty = Giver([2]);
        rig.T.Tick();
        Ui.CheckQuests(empty);
        Assert.Equal(QuestUiManager.NoQuestText, rig.Popups.Texts[^1]);
        Assert.Same(rig.Hub.questMenuView.runoutQuest, rig.Hub.currentMenu);
        Assert.False(Ui.questPanelActive);
    }

    [Fact]
    public void Talking_again_while_the_panel_is_open_doubles_the_lists_and_closing_it_starts_afresh()
    {
        Talk();
        rig.T.Engine.Input.ScriptPress(giver.keyCode);
        rig.T.Tick();
        // Two quests from the first talk plus the same two added again make four.
        Assert.Equal(4, Ui.availableQuests.Count);
        Assert.Equal(QuestUiManager.NoQuestText, rig.Popups.Texts[^1]);
        Assert.Same(rig.Hub.questMenuView.runoutQuest, rig.Hub.currentMenu);

        // The panel page closed, so the panel empties; the next talk lists each quest once.
        rig.T.Tick();
        Assert.False(Ui.questPanelActive);
        Talk();
        Assert.Equal(["Hunt 1", "Hunt 894"], Buttons(Ui.qButtonSpacer1));
    }

    [Fact]
    public void Selecting_shows_the_quest_and_only_the_action_its_state_allows_and_accepting_moves_it_to_the_running_list()
    {
        Talk();
        var actions = Ui.questActionBtns;
        rig.T.Tick();
        // No quest is selected yet, so there is nothing to accept although the panel is open.
        Assert.False(actions.acceptBtnClass!.GameObject.ActiveSelf);

        Button("Hunt 1").Click();
        Assert.Equal("Hunt 1", Ui.questTitle!.Text);
        // The score keeps its fraction on screen; only the upload cuts it.
        Assert.Equal("+35 Gem(s), +20 Exp, +7.9 Quest Score", Ui.questReward!.Text);
        Assert.Equal("Kill crawlers." + Environment.NewLine + "Crawler : 0 / 2", Ui.questDesc!.Text);
        // The order is accept, give up, complete. Comparing a tuple shows the state of all three
        // buttons in one failure message.
        Assert.Equal((true, false, false), (actions.acceptBtnClass.GameObject.ActiveSelf, actions.giveupBtnClass!.GameObject.ActiveSelf, actions.completeBtnClass!.GameObject.ActiveSelf));

        // Gives the marker something to point at once the quest is accepted.
        rig.Enemy("Crawler", new Vector3(0, 0, 30));
        actions.acceptBtnClass.GetComponent<UiButton>()!.Click();
        Assert.Equal(QuestProgress.Accepted, rig.Listed(1).progress);
        Assert.Contains("TakeQuestAct", recorder.recordKeyList);
        Assert.Equal(1, rig.Marker.questId);
        Assert.Equal(["Hunt 894"], Buttons(Ui.qButtonSpacer1));
        Assert.Equal(["Hunt 1"], Buttons(Ui.qButtonSpacer2));

        // Looked up afresh, because accepting moved the quest to the other spacer's list.
        Button("Hunt 1").Click();
        Assert.Equal((false, true, false), (actions.acceptBtnClass.GameObject.ActiveSelf, actions.giveupBtnClass.GameObject.ActiveSelf, actions.completeBtnClass.GameObject.ActiveSelf));
        actions.giveupBtnClass.GetComponent<UiButton>()!.Click();
        Assert.Equal(QuestProgress.Available, rig.Listed(1).progress);
        // Giving up must also clear the marker; 0 stands for no quest.
        Assert.Equal(0, rig.Marker.questId);
    }

    [Fact]
    public void A_complete_quest_shows_its_congratulation_alone_in_the_panel_and_with_its_progress_in_the_log_and_is_claimed_there()
    {
        rig.Quests.AcceptQuest(1);
        // The third argument identifies the enemy killed, so the two kills carry different ids and
        // meet the requirement of 2.
        rig.Quests.AddQuestItem("Crawler", 1, 1);
        rig.Quests.AddQuestItem("Crawler", 1, 2);
        Talk();
        Button("Hunt 1").Click();
        Assert.Equal("Well done.", Ui.questDesc!.Text);
        Assert.True(Ui.questActionBtns.completeBtnClass!.GameObject.ActiveSelf);

        // The panel must be emptied first: the log lists nothing while the panel is filled.
        Ui.HideQuestPanel();
        Ui.OpenQuestLog();
        Button("Hunt 1").Click();
        // The log adds the count line that the panel leaves out for a complete quest.
        Assert.Equal("Well done." + Environment.NewLine + "Crawler : 2 / 2", Ui.questLogDesc!.Text);
        Assert.Equal((false, true), (Ui.questInfoBtns.markBtnClass!.GameObject.ActiveSelf, Ui.questInfoBtns.homeBtnClass!.GameObject.ActiveSelf));
        Ui.questInfoBtns.homeBtnClass.GetComponent<UiButton>()!.Click();
        Assert.Same(rig.Hub.returnScene, rig.Hub.currentMenu);

        Ui.ClosePanel();
        // The quest is still unclaimed after the visit to the log, so the giver lists it again.
        Talk();
        Button("Hunt 1").Click();
        Ui.questActionBtns.completeBtnClass.GetComponent<UiButton>()!.Click();
        Assert.Equal(QuestProgress.Done, rig.Listed(1).progress);
        Assert.Contains("CompleteQuestAct", recorder.recordKeyList);
    }

    [Fact]
    public void The_log_marks_a_running_quests_target_and_goes_back_to_the_play_controls()
    {
        rig.Quests.AcceptQuest(1);
        var enemy = rig.Enemy("Crawler", new Vector3(0, 0, 30));
        rig.Hub.playerView.questLogBtn!.GameObject.SetActive(true);
        rig.T.Engine.Input.ScriptPress("questLog");
        rig.T.Tick();
        Assert.Same(rig.Hub.questMenuView.questLog, rig.Hub.currentMenu);
        Assert.Equal(["Hunt 1"], Buttons(Ui.qLogButtonSpacer));

        Button("Hunt 1").Click();
        Assert.Equal("Kill crawlers." + Environment.NewLine + "Crawler : 0 / 2", Ui.questLogDesc!.Text);
        Assert.Equal((true, false), (Ui.questInfoBtns.markBtnClass!.GameObject.ActiveSelf, Ui.questInfoBtns.homeBtnClass!.GameObject.ActiveSelf));
        Ui.questInfoBtns.markBtnClass.GetComponent<UiButton>()!.Click();
        // The one click marks the enemy, closes the log, empties the shared buttons and brings
        // back the play controls.
        Assert.Same(enemy.Transform, rig.Marker.target);
        Assert.Same(rig.Hub.controllerMenu, rig.Hub.currentMenu);
        Assert.False(Ui.questLogActive);
        Assert.Empty(Ui.questBtns);
    }

    [Fact]
    public void The_log_stays_empty_while_the_quest_panel_is_filled()
    {
        // With a quest running the log would have something to list, so its emptiness can only
        // come from the filled panel.
        rig.Quests.AcceptQuest(1);
        Talk();
        Ui.ShowQuestLogPanel();
        Assert.True(Ui.questLogActive);
        Assert.Empty(Buttons(Ui.qLogButtonSpacer));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_that_shows_the_exit_or_running_out_page_leaves_that_page_in_front(bool finishing)
    {
        // Either a finishing quest, or the set's last one.
        rig.Listed(1).goMenuAfterFinish = finishing;
        // Makes quest 1 the last of the set. In the finishing case lastQuestId stays 3, so only
        // goMenuAfterFinish can change the page.
        if (!finishing) rig.Quests.lastQuestId = 1;
        rig.Quests.AcceptQuest(1);
        rig.Quests.AddQuestItem("Crawler", 1, 1);
        rig.Quests.AddQuestItem("Crawler", 1, 2);
        Talk();
        Button("Hunt 1").Click();
        Ui.questActionBtns.completeBtnClass!.GetComponent<UiButton>()!.Click();

        // The claim opens this page while the panel is still up, so closing the panel afterwards
        // must not bring another page in front of it.
        Assert.Same(finishing ? rig.Hub.exitScene : rig.Hub.questMenuView.runoutQuest, rig.Hub.currentMenu);
        Assert.False(Ui.questPanelActive);
        Assert.Empty(Ui.questBtns);
    }
}
