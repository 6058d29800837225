using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Quests;

/// <summary>
/// The one owner of the player's quests across scenes: the quest list built from the database and
/// the save record, the accepted quests, the scene's enemies, portals and map spots to mark, the
/// kill record, the daily refresh timer and the links to dialogues. The first one made stays; a
/// later one removes its own object.
/// </summary>
public sealed partial class QuestManager : Component, IQuestKills, IQuestRecord, IQuestPlaces, IScoreUpload
{
    public const float DailyRefreshSeconds = 86400;
    /// <summary>The repeatable quest: outside the assessment it always loads offered afresh.</summary>
    public const int RepeatableQuestId = 894;
    public const string PortalButton = "portal";

    public QuestDataBase? sourceDataBase;
    public List<Quest> questList = new();
    /// <summary>Accepted quests in order of acceptance; after a load, separate records kept in step with <see cref="questList"/>.</summary>
    public List<Quest> currentQuest = new();
    public float maxRefreshQuest = DailyRefreshSeconds;
    /// <summary>Seconds left until the daily refresh.</summary>
    public float currTime;
    public readonly List<IQuestEnemy> enemyList = new();
    public readonly List<IQuestPortal> portalList = new();
    public readonly List<IMapGiverSpot> mapTriggerObj = new();
    /// <summary>The kill record: ids of enemies already counted.</summary>
    public readonly List<int> viewIdEnemys = new();
    public DataPlayer? playerData;
    public DateTime enterGameTime, beginGameTime;
    public string uploadurl = "";
    public List<ConnectQuestDialogue> connectDialogueBase = new();
    public int lastQuestId = QuestDataBase.DefaultLastQuestId;
    /// <summary>Reply text of the last score upload.</summary>
    public string resUpload = "";
    /// <summary>A refresh is due in the next frame.</summary>
    public bool refreshQuest;
    public bool anyCompleteQuest;
    /// <summary>Assessment mode, read from the setting "assess" at loading.</summary>
    public bool isAssessment;
    public GameConfig? gameConfig;
    public QuestWaymarker? questWay;
    public ConnectQuestDialogue? curDbConnect;
    public ITextPopups? txtpopMgr;

    InputButton? portalButton;

    List<Quest> IQuestRecord.questList => questList;
    List<Quest> IQuestRecord.currentQuest => currentQuest;
    float IQuestRecord.currTime => currTime;
    public IReadOnlyList<Quest> AcceptedQuests => currentQuest;

    /// <summary>A manager over <paramref name="database"/> with its dialogue links, loaded from the save record when it is created.</summary>
    public static QuestManager Create(World world, QuestDataBase? database, List<ConnectQuestDialogue>? links = null)
    {
        QuestManager? made = null;
        // As one build, so the database and links are in place when loading runs at creation.
        world.Build(() =>
        {
            made = world.CreateObject("QuestManager").AddComponent<QuestManager>();
            made.sourceDataBase = database;
            if (links is not null) made.connectDialogueBase = links;
        });
        return made!;
    }

    protected override void OnCreated()
    {
        if (!World.Instances.Register(this, DuplicateRule.KeepFirst)) return;
        World.Instances.Register<IQuestKills>(this, DuplicateRule.KeepFirst);
        World.Instances.Register<IQuestRecord>(this, DuplicateRule.KeepFirst);
        World.Instances.Register<IQuestPlaces>(this, DuplicateRule.KeepFirst);
        World.Instances.Register<IScoreUpload>(this, DuplicateRule.KeepFirst);
        World.DontDestroyOnLoad(GameObject);
        Load();
    }

    protected override void OnFirstFrame()
    {
        // The timer kept running while the player was away; it may go below zero.
        currTime -= (float)(enterGameTime - beginGameTime).TotalSeconds;
        questWay = World.Instances.Get<QuestWaymarker>();
        if (Hub() is { } hub) hub.playerView.returnButton?.SetActive(false);
        txtpopMgr = World.Instances.Get<ITextPopups>();
    }

    protected override void OnFrame()
    {
        if (refreshQuest)
        {
            RefreshQuest();
            refreshQuest = false;
        }
        else
        {
            currTime -= Time.DeltaTime;
            if (currTime <= 0)
            {
                currTime = maxRefreshQuest;
                refreshQuest = true;
            }
        }
        var input = Engine.Input;
        portalButton ??= input.ResolveButton(PortalButton);
        if (input.GetButtonDown(portalButton.Value) && Hub() is { } hub)
        {
            hub.showMenu(hub.returnScene);
            hub.playerView.returnButton?.SetActive(false);
        }
    }

    MenuManager? Hub() => World.Instances.Get<MenuManager>();

    void Popup(string text) => (txtpopMgr ??= World.Instances.Get<ITextPopups>())?.AddText(text);

    void Save()
    {
        if (World.Instances.Get<IPlayerSaves>() is { } saves) saves.SaveData(Engine.Settings.GetInt("curRole", 0));
    }

    Quest? FirstInList(int id)
    {
        for (int i = 0; i < questList.Count; i++)
            if (questList[i].id == id) return questList[i];
        return null;
    }
}
