using Orvanta.Engine.UI;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Quests.Screens;

// The quest log: the accepted quests, the one selected, marking its target or going home to claim it.
public sealed partial class QuestUiManager
{
    /// <summary>Fills the log with a button per accepted quest, unless the quest panel is filled.</summary>
    public void ShowQuestLogPanel()
    {
        questLogActive = true;
        if (questPanelActive || Quests is not { } quests || qLogButtonSpacer is not { } spacer) return;
        UiButton? first = null;
        for (int i = 0; i < quests.currentQuest.Count; i++)
        {
            var quest = quests.currentQuest[i];
            var button = AddListButton(spacer, quest, i);
            var script = button.GameObject.AddComponent<QuestLogBtnScript>();
            script.questId = quest.id;
            script.questTitle = button.Label;
            script.markButton = questInfoBtns.markBtnClass;
            script.homeButton = questInfoBtns.homeBtnClass;
            button.OnClick.AddListener(script.ShowAllInformations);
            first ??= button;
        }
        if (first is not null) Engine.Ui.SetFocus(first);
    }

    /// <summary>The HUD's quest log control: the log page, filled afresh.</summary>
    public void OpenQuestLog()
    {
        if (questLogActive) HideQuestLogPanel();
        if (Hub is { } hub) hub.showMenu(hub.questMenuView.questLog);
        ShowQuestLogPanel();
    }

    /// <summary>Title, reward, and for a running quest its description (the congratulation once complete) with the progress.</summary>
    public void ShowQuestLog(Quest q)
    {
        SetText(questLogTitle, q.title ?? "");
        SetText(questLogReward, RewardText(q));
        if (q.progress is QuestProgress.Complete or QuestProgress.Accepted)
            SetText(questLogDesc, Progress(q.progress == QuestProgress.Complete ? q.congrat : q.desc, q));
    }

    public void HideQuestLogPanel()
    {
        questLogActive = false;
        SetText(questLogTitle, "");
        SetText(questLogDesc, "");
        SetText(questLogReward, "");
        DestroyListButtons();
    }

    internal void MarkFromLog(int id)
    {
        if (Quests is not { } quests || !quests.MarkTarget(id)) return;
        HideQuestLogPanel();
        if (Hub is { } hub) hub.showMenu(hub.controllerMenu);
    }

    internal void BackHome()
    {
        if (Hub is { } hub) hub.showMenu(hub.returnScene);
    }

    /// <summary>Empties the log and goes back to the play controls.</summary>
    public void ClosePanel()
    {
        HideQuestLogPanel();
        if (Hub is { } hub) hub.showMenu(hub.controllerMenu);
    }
}
