using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Quests.Screens;

/// <summary>
/// Owns the quest panel (the quests the giver talked to offers and receives, with accept, give-up
/// and claim) and the quest log (the accepted quests, with mark and home). It lives on the hub and
/// survives scene changes with it; the first one stays.
/// </summary>
public sealed partial class QuestUiManager : Component
{
    /// <summary>The giver talked to last offers, resp. receives, at least one quest.</summary>
    public bool questAvailable, questRunning;
    /// <summary>The panel, resp. the log, is filled.</summary>
    public bool questPanelActive, questLogActive;
    public QuestObject? currentQuestObject;
    public readonly List<Quest> availableQuests = new();
    public readonly List<Quest> activeQuests = new();
    /// <summary>The list buttons made, panel and log alike.</summary>
    public readonly List<GameObject> questBtns = new();
    /// <summary>Containers of the list buttons: the log's, the offered quests', the running quests'.</summary>
    public UiRect? qLogButtonSpacer, qButtonSpacer1, qButtonSpacer2;
    public UiText? questTitle, questDesc, questReward;
    public UiText? questLogTitle, questLogDesc, questLogReward;
    public string newLine = Environment.NewLine;
    public ITextPopups? txtpopMgr;
    public QuestPanelActionButtons questActionBtns = new();
    public QuestInfoActionButtons questInfoBtns = new();

    /// <summary>The panel's accept, give-up and claim buttons.</summary>
    public sealed class QuestPanelActionButtons
    {
        public QuestBtnScript? acceptBtnClass, giveupBtnClass, completeBtnClass;
    }

    /// <summary>The log's mark and home buttons.</summary>
    public sealed class QuestInfoActionButtons
    {
        public QuestLogBtnScript? markBtnClass, homeBtnClass;
    }

    internal MenuManager? Hub => World.Instances.Get<MenuManager>();
    internal QuestManager? Quests => World.Instances.Get<QuestManager>();

    protected override void OnCreated() => World.Instances.Register(this, DuplicateRule.KeepFirst);

    protected override void OnFirstFrame() => txtpopMgr = World.Instances.Get<ITextPopups>();

    // A page left by Escape or by another page empties, so the next talk fills it afresh.
    protected override void OnFrame()
    {
        var view = Hub?.questMenuView;
        if (questPanelActive && view?.questPanel is { isOpen: false }) HideQuestPanel();
        if (questLogActive && view?.questLog is { isOpen: false }) HideQuestLogPanel();
    }

    /// <summary>"+35 Gem(s), +20 Exp, +5 Quest Score".</summary>
    public static string RewardText(Quest q) =>
        "+" + QuestManager.Number(q.goldReward) + " Gem(s), +" + QuestManager.Number(q.expReward) + " Exp, +" + QuestManager.Number(q.scoreReward) + " Quest Score";

    string Progress(string? text, Quest q) =>
        text + newLine + q.questObjective + " : " + q.questObjectiveCount + " / " + q.questObjectiveRequirement;

    void Popup(string text) => (txtpopMgr ??= World.Instances.Get<ITextPopups>())?.AddText(text);

    static void SetText(UiText? text, string value)
    {
        if (text is not null) text.Text = value;
    }

    void DestroyListButtons()
    {
        foreach (var button in questBtns) World.Destroy(button);
        questBtns.Clear();
    }

    // A list button with the quest's title, one row under the last in its container.
    UiButton AddListButton(UiRect spacer, Quest quest, int row)
    {
        const float RowHeight = 40, Gap = 6;
        var button = spacer.AddButton("Quest " + quest.id, quest.title ?? "", UiPlace.Row(row * (RowHeight + Gap), RowHeight), fontSize: UiTextSize.Small);
        questBtns.Add(button.GameObject);
        return button;
    }
}
