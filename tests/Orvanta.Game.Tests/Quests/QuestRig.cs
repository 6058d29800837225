/*
 * Sets up the world that the quest tests run in and the fakes they read results from. The
 * constructor builds the save record, configuration, hub, fakes, hero and waymarker first, and
 * only then does Start create the quest manager and run one frame. The inventory and dialogue
 * fakes register themselves in the world under their contract interfaces when created, and note
 * each call in public fields for the tests to check. Enemy and Listed go through the manager, so
 * they need Start to have run. Disposing the rig disposes the engine under it.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Dialogue;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Player;
using Orvanta.Game.Quests;
using Orvanta.Game.Quests.Screens;
using Orvanta.Game.Tests.Enemies;

namespace Orvanta.Game.Tests.Quests;

/// <summary>
/// A play hub with its quest pages, a game configuration holding a save record, fakes of the
/// inventory (saves and rewards), the popups and the dialogue player, a local hero, the waymarker,
/// and a quest manager over a three-quest chain of "Crawler" hunts with the repeatable quest 894.
/// </summary>
public sealed class QuestRig : IDisposable
{
    public readonly TestEngine T = new();
    public readonly DataPlayer Record;
    public readonly MenuManager Hub;
    public readonly FakePopups Popups;
    public readonly FakeInventory Inventory;
    public readonly FakeDialogues Dialogues;
    public readonly StateManager Hero;
    public readonly QuestWaymarker Marker;
    /// <summary>
    /// Null until Start has run, which matters to a caller that passes start: false.
    /// </summary>
    public QuestManager Quests { get; private set; } = null!;
    /// <summary>
    /// Looked up in the world at each use, so it follows whichever instance is registered at that
    /// moment.
    /// </summary>
    public QuestUiManager Ui => T.Engine.World.Instances.Get<QuestUiManager>()!;
    public World World => T.Engine.World;

    public static readonly DialogueBase FirstDialogue = new() { idDialogue = 1 };

    /// <param name="record">Sets up the save record before the manager loads it.</param>
    public QuestRig(Action<DataPlayer>? record = null, QuestDataBase? database = null, bool start = true)
    {
        Record = new DataPlayer();
        record?.Invoke(Record);
        var config = T.CreateConfig();
        config.SetDataPlayer(Record);
        Hub = MenuHub.Build(World);
        Popups = World.CreateObject("Popups").AddComponent<FakePopups>();
        Inventory = World.CreateObject("Inventory").AddComponent<FakeInventory>();
        Dialogues = World.CreateObject("Dialogues").AddComponent<FakeDialogues>();
        Hero = T.CreateHero();
        Hero.isLocal = true;
        config.playerClass = Hero;
        Marker = QuestWaymarker.Create(World);
        // With start: false the database argument is ignored and the caller must call Start
        // itself, which leaves room to change settings before the manager exists.
        if (start) Start(database ?? Chain());
    }

    public void Start(QuestDataBase database)
    {
        // Only quest 1 is linked to a dialogue; the other quests of the chain have none.
        var links = new List<ConnectQuestDialogue> { new() { idQuest = 1, dialogBase = FirstDialogue } };
        Quests = QuestManager.Create(World, database, links);
        // One frame, so that work the manager leaves to its first frame is done before a test
        // touches it.
        T.Tick();
    }

    /// <summary>Quests 1 → 2 → 3 (last), each two "Crawler" kills, and 894; all of the high-control set.</summary>
    public static QuestDataBase Chain() => new()
    {
        lastQuestId = 3,
        questList =
        [
            Hunt(1, Quest.QuestProgress.Available, next: 2),
            Hunt(2, Quest.QuestProgress.Not_Available, next: 3),
            Hunt(3, Quest.QuestProgress.Not_Available),
            Hunt(QuestManager.RepeatableQuestId, Quest.QuestProgress.Available),
        ],
    };

    /// <summary>
    /// The score reward has a fraction on purpose: the quest panel shows 7.9, while the upload must
    /// send 7. A next of 0 matches no quest in the chain, so claiming such a quest opens nothing.
    /// </summary>
    public static Quest Hunt(int id, Quest.QuestProgress progress, int next = 0, int need = 2, string objective = "Crawler") => new()
    {
        id = id, title = "Hunt " + id, progress = progress, nextQuest = next, questObjective = objective,
        questObjectiveRequirement = need, desc = "Kill crawlers.", congrat = "Well done.",
        expReward = 20, goldReward = 35, scoreReward = 7.9f, itemId = 5, isHighCtrl = true,
    };

    /// <summary>
    /// Returns the manager's own entry, so a test can change its flags and the manager sees them.
    /// Throws when the id is missing or listed twice.
    /// </summary>
    public Quest Listed(int id) => Quests.questList.Single(q => q.id == id);

    public FakeEnemy Enemy(string name, Vector3 at, float health = 100)
    {
        var enemy = World.CreateObject(name, at, Quaternion.Identity).AddComponent<FakeEnemy>();
        enemy.EnemyName = name;
        enemy.HealthPoint = health;
        // Registered last, once name and health are set. The order of these calls is the registry
        // order that marking without a position follows.
        Quests.AddEnemy(enemy);
        return enemy;
    }

    public void Dispose() => T.Dispose();
}

/// <summary>
/// Stands in for both saving and rewards. Saves counts the calls of both SaveData overloads, so
/// tests compare it before and after a step.
/// </summary>
public sealed class FakeInventory : Component, IPlayerSaves, IQuestRewards
{
    public int Saves;
    public readonly List<int> PlayedDialogues = new();
    public readonly List<string> Rewards = new();

    protected override void OnCreated()
    {
        World.Instances.Register<IPlayerSaves>(this, DuplicateRule.TakeOver);
        World.Instances.Register<IQuestRewards>(this, DuplicateRule.TakeOver);
    }

    public void SaveData(int role) => Saves++;

    public void SaveData(int role, int dialogId)
    {
        Saves++;
        PlayedDialogues.Add(dialogId);
    }

    /// <summary>
    /// A dialogue may play until its id has been saved through the two-argument SaveData; the
    /// one-argument save does not affect this.
    /// </summary>
    public bool AllowToPlayDialog(int dialogId) => !PlayedDialogues.Contains(dialogId);

    /// <summary>
    /// Written as gems, experience, item: the rig's default hunt gives "35 20 5".
    /// </summary>
    public void GrantQuestReward(float gems, float experience, int itemId) => Rewards.Add($"{gems} {experience} {itemId}");
}

public sealed class FakeDialogues : Component, IDialoguePlayer
{
    public readonly List<int> Queued = new();
    protected override void OnCreated() => World.Instances.Register<IDialoguePlayer>(this, DuplicateRule.TakeOver);
    /// <summary>
    /// Keeps the id only; the end event is dropped, so nothing that waits for a dialogue to finish
    /// will run.
    /// </summary>
    public void EnqueueDialogue(DialogueBase dialogue, EndDialogEvent endEvent) => Queued.Add(dialogue.idDialogue);
}

/// <summary>
/// Starts out alive and not halted, so a test sets only the property it is about.
/// </summary>
public sealed class FakeEnemy : Component, IQuestEnemy
{
    public string EnemyName { get; set; } = "";
    public float Height { get; set; } = 60;
    public float HealthPoint { get; set; } = 100;
    public bool IsHalted { get; set; }
}

/// <summary>
/// Serves as portal or map spot depending on whether a test passes it to AddPortal or
/// AddMapTrigger; only the matching name then needs a value.
/// </summary>
public sealed class FakePlace : Component, IQuestPortal, IMapGiverSpot
{
    public string nextMap { get; set; } = "";
    public string mapGiverName { get; set; } = "";
}
