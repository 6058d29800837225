/*
 * Runs the quest panel from the talk with a giver to the accept, give-up and claim actions.
 * CheckQuests asks the quest manager for the giver's quests, then either opens and fills the panel
 * or shows the page for having none. Each action changes the quest first and then normally
 * refreshes: the panel is emptied and the same giver is asked again, so lists and buttons are
 * built anew. The two lists, their flags and questBtns are shared with the rest of the class, and
 * HideQuestPanel resets them together.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Player.Actions;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Quests.Screens;

// The quest panel: talking to a giver, its two lists, the selected quest and the three actions.
public sealed partial class QuestUiManager
{
    public const string NoQuestText = "Tdk ada Quest tersedia";

    /// <summary>Talks to <paramref name="giver"/>: its quests go into the lists (which are not emptied first) and the panel opens.</summary>
    public void CheckQuests(QuestObject giver)
    {
        currentQuestObject = giver;
        Quests?.QuestRequest(giver);
        // The panel must not count as filled here. RefreshQuestPanel empties it before calling,
        // which clears questPanelActive and lets the new lists be shown.
        if ((questRunning || questAvailable) && !questPanelActive)
        {
            ShowQuestPanel();
            return;
        }
        Log.Info("No Quest Available");
        Popup(NoQuestText);
        if (Hub is { } hub && hub.questMenuView.runoutQuest is { } runout) hub.showMenu(runout);
    }

    public void ShowQuestPanel()
    {
        // While this is set, OnFrame empties the panel once its page is not open, so the page is
        // shown in the same call.
        questPanelActive = true;
        if (Hub is { } hub) hub.showMenu(hub.questMenuView.questPanel);
        FillQuestButton();
    }

    /// <summary>
    /// Only adds buttons, so a second call without HideQuestPanel in between would list each quest
    /// twice.
    /// </summary>
    public void FillQuestButton()
    {
        if (availableQuests.Count == 0 && activeQuests.Count == 0)
        {
            if (Hub is { } hub && hub.questMenuView.runoutQuest is { } runout) hub.showMenu(runout);
            HideQuestPanel();
            return;
        }
        UiButton? first = null;
        if (qButtonSpacer1 is { } offered)
            for (int i = 0; i < availableQuests.Count; i++)
            {
                var button = AddPanelButton(offered, availableQuests[i], i);
                first ??= button;
            }
        if (qButtonSpacer2 is { } running)
            for (int i = 0; i < activeQuests.Count; i++)
            {
                var button = AddPanelButton(running, activeQuests[i], i);
                first ??= button;
            }
        // The keyboard starts on the first quest.
        if (first is not null) Engine.Ui.SetFocus(first);
    }

    UiButton AddPanelButton(UiRect spacer, Quest quest, int row)
    {
        var button = AddListButton(spacer, quest, row);
        var script = button.GameObject.AddComponent<QuestBtnScript>();
        script.questId = quest.id;
        script.questTitle = button.Label;
        script.acceptBtnClass = questActionBtns.acceptBtnClass;
        script.giveupBtnClass = questActionBtns.giveupBtnClass;
        script.completeBtnClass = questActionBtns.completeBtnClass;
        button.OnClick.AddListener(script.ShowAllInformations);
        return button;
    }

    /// <summary>
    /// Leaves currentQuestObject as it is, since RefreshQuestPanel needs it to ask the giver again.
    /// The button list is shared with the log, whose buttons go too.
    /// </summary>
    public void HideQuestPanel()
    {
        questPanelActive = false;
        questAvailable = false;
        questRunning = false;
        SetText(questTitle, "");
        SetText(questDesc, "");
        SetText(questReward, "");
        availableQuests.Clear();
        activeQuests.Clear();
        DestroyListButtons();
    }

    public void RefreshQuestPanel()
    {
        HideQuestPanel();
        if (currentQuestObject is { } giver) CheckQuests(giver);
    }

    /// <summary>Title, reward and description (with progress, or the congratulation once complete) of quest <paramref name="id"/>.</summary>
    public void ShowSelectedQuest(int id)
    {
        foreach (var q in availableQuests)
        {
            if (q.id != id) continue;
            ShowHeading(q);
            if (q.progress == QuestProgress.Available) SetText(questDesc, Progress(q.desc, q));
        }
        foreach (var q in activeQuests)
        {
            if (q.id != id) continue;
            ShowHeading(q);
            // A running quest shows its count, such as "2 / 5", under the description. A complete
            // one shows the congratulation alone, while the log adds the count there as well.
            if (q.progress == QuestProgress.Accepted) SetText(questDesc, Progress(q.desc, q));
            else if (q.progress == QuestProgress.Complete) SetText(questDesc, q.congrat ?? "");
        }
    }

    void ShowHeading(Quest q)
    {
        SetText(questTitle, q.title ?? "");
        SetText(questReward, RewardText(q));
    }

    internal void Accept(int id)
    {
        if (Quests is not { } quests) return;
        quests.AcceptQuest(id);
        RefreshQuestPanel();
        World.Instances.Get<ActionRecorder>()?.RecordAction("TakeQuestAct");
        quests.MarkTarget(id);
    }

    internal void GiveUp(int id)
    {
        if (Quests is not { } quests) return;
        quests.GiveUpQuest(id);
        // A marker on another quest keeps its target. On this one, the quest id is cleared too, or
        // the marker would go on asking for a target each frame.
        if (World.Instances.Get<QuestWaymarker>() is { } marker && marker.questId == id) marker.CancelMarking();
        RefreshQuestPanel();
    }

    internal void Complete(int id)
    {
        if (Quests is not { } quests) return;
        // Which page is in front is checked only after this call, because claiming may change it.
        // Without a hub the panel is simply refreshed.
        quests.CompleteQuest(id);
        // A claim that ends the session or the quests shows its page: that stays in front, and
        // talking anew would cover it with the panel.
        if (Hub is { } hub && hub.currentMenu != hub.questMenuView.questPanel) HideQuestPanel();
        else RefreshQuestPanel();
        World.Instances.Get<ActionRecorder>()?.RecordAction("CompleteQuestAct");
    }
}
