using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Quests.Screens;

/// <summary>
/// On each quest panel list button and on each of the panel's three action buttons: the quest it
/// stands for. Selecting a list button shows the quest and the one action its state allows.
/// </summary>
public sealed class QuestBtnScript : Component
{
    public int questId;
    public UiText? questTitle;
    public QuestBtnScript? acceptBtnClass, giveupBtnClass, completeBtnClass;

    // A new list button starts with no action offered.
    protected override void OnFirstFrame()
    {
        if (!IsActionButton) ShowActions(false, false, false);
    }

    bool IsActionButton => this == acceptBtnClass || this == giveupBtnClass || this == completeBtnClass;

    public void ShowAllInformations()
    {
        if (Ui is not { } ui || World.Instances.Get<QuestManager>() is not { } quests) return;
        ui.ShowSelectedQuest(questId);
        foreach (var action in (QuestBtnScript?[])[acceptBtnClass, giveupBtnClass, completeBtnClass])
            if (action is not null) action.questId = questId;
        ShowActions(quests.RequestAvailableQuest(questId), quests.RequestAcceptedQuest(questId), quests.RequestCompleteQuest(questId));
        // The keyboard moves on to the action offered.
        foreach (var action in (QuestBtnScript?[])[acceptBtnClass, giveupBtnClass, completeBtnClass])
            if (action is not null && action.GameObject.ActiveSelf && action.GetComponent<UiButton>() is { } button) { Engine.Ui.SetFocus(button); break; }
    }

    public void AcceptQuestFunction() => Ui?.Accept(questId);

    public void GiveupQuestFunction() => Ui?.GiveUp(questId);

    public void CompleteQuestFunction() => Ui?.Complete(questId);

    QuestUiManager? Ui => World.Instances.Get<QuestUiManager>();

    void ShowActions(bool accept, bool giveUp, bool complete)
    {
        acceptBtnClass?.GameObject.SetActive(accept);
        giveupBtnClass?.GameObject.SetActive(giveUp);
        completeBtnClass?.GameObject.SetActive(complete);
    }
}
