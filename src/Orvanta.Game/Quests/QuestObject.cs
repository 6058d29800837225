using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Menus;
using Orvanta.Game.Player;
using Orvanta.Game.Quests.Screens;

namespace Orvanta.Game.Quests;

/// <summary>
/// A quest giver: while the local hero stands in its trigger volume the HUD's talk button shows,
/// and its virtual button opens the quest panel with what this giver offers and receives. The
/// marker above it tells, once at start, whether it has a quest to claim, to offer or running.
/// </summary>
public sealed class QuestObject : Component
{
    public const string AvailablePicture = "!", ReceivablePicture = "?";
    static readonly Color Yellow = new(1f, 0.92f, 0.016f), Gray = new(0.5f, 0.5f, 0.5f);

    public bool inTrigger;
    /// <summary>The character that touched the volume last.</summary>
    public StateManager? eStates;
    public MenuManager? menuMgr;
    /// <summary>The virtual button that talks to the giver.</summary>
    public string keyCode = "Lock";
    /// <summary>The giver's only quest in assessment mode.</summary>
    public int assessQuestId = 4;
    public List<int> availableQuestIds = new();
    public List<int> receivableQuestIds = new();
    /// <summary>The marker above the giver, and its picture.</summary>
    public GameObject? questMarker;
    public TextLabel3D? markerImg;
    public string questAvailable = AvailablePicture;
    public string questReceivable = ReceivablePicture;

    /// <summary>Opens the quest panel for <paramref name="giver"/>, as talking to it does.</summary>
    public void shortCutQuest(QuestObject giver) => World.Instances.Get<QuestUiManager>()?.CheckQuests(giver);

    protected override void OnFirstFrame()
    {
        menuMgr = World.Instances.Get<MenuManager>();
        var quests = World.Instances.Get<QuestManager>();
        AdjustIds(quests?.isAssessment ?? false);
        if (quests is not null) SetMarker(quests);
    }

    protected override void OnFrame()
    {
        if (inTrigger && Engine.Input.GetButtonDown(keyCode)) shortCutQuest(this);
        menuMgr ??= World.Instances.Get<MenuManager>();
        if (menuMgr?.playerView.talkButton is { } talk && talk.ActiveSelf != inTrigger) talk.SetActive(inTrigger);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (LocalHero(other) is not { } hero) return;
        eStates = hero;
        inTrigger = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (LocalHero(other) is null) return;
        inTrigger = false;
    }

    static StateManager? LocalHero(Collider other) =>
        other.CompareTag("Player") && other.GameObject.GetComponentInParent<StateManager>() is { isLocal: true } hero ? hero : null;

    // The assessment gives each giver its one quest; otherwise that quest is not the giver's.
    void AdjustIds(bool assessment)
    {
        foreach (var ids in (List<int>[])[availableQuestIds, receivableQuestIds])
        {
            if (assessment)
            {
                ids.Clear();
                ids.Add(assessQuestId);
            }
            else ids.RemoveAll(id => id == assessQuestId);
        }
    }

    void SetMarker(QuestManager quests)
    {
        if (quests.CheckCompletedQuests(this)) ShowMarker(questReceivable, Yellow);
        else if (quests.CheckAvailableQuests(this)) ShowMarker(questAvailable, Yellow);
        else if (quests.CheckAcceptedQuests(this)) ShowMarker(questReceivable, Gray);
        else questMarker?.SetActive(false);
    }

    void ShowMarker(string picture, Color color)
    {
        questMarker?.SetActive(true);
        if (markerImg is null) return;
        markerImg.Text = picture;
        markerImg.Color = color;
    }
}
