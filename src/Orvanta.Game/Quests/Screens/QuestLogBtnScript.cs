using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Quests.Screens;

/// <summary>
/// On each quest log list button and on the log's mark and home buttons: the quest it stands for.
/// Selecting a list button shows the quest, with mark while it runs and home once it is complete.
/// </summary>
public sealed class QuestLogBtnScript : Component
{
    public int questId;
    public UiText? questTitle;
    public QuestLogBtnScript? markButton, homeButton;

    // A new list button starts with neither action offered.
    protected override void OnFirstFrame()
    {
        if (this != markButton && this != homeButton) ShowActions(false, false);
    }

    public void ShowAllInformations()
    {
        if (World.Instances.Get<QuestManager>() is not { } quests) return;
        quests.ShowQuestLog(questId);
        if (markButton is not null) markButton.questId = questId;
        if (homeButton is not null) homeButton.questId = questId;
        bool complete = quests.RequestCompleteQuest(questId);
        ShowActions(!complete, complete);
        var offered = complete ? homeButton : markButton;
        if (offered?.GetComponent<UiButton>() is { } button) Engine.Ui.SetFocus(button);
    }

    public void MarkTarget() => Ui?.MarkFromLog(questId);

    public void BackHome() => Ui?.BackHome();

    public void ClosePanel() => Ui?.ClosePanel();

    QuestUiManager? Ui => World.Instances.Get<QuestUiManager>();

    void ShowActions(bool mark, bool home)
    {
        markButton?.GameObject.SetActive(mark);
        homeButton?.GameObject.SetActive(home);
    }
}
