using Orvanta.Engine.Core;
using Orvanta.Engine.Routines;
using Orvanta.Game.Contracts;
using Orvanta.Game.Dialogue;
using Orvanta.Game.Enemies;
using Orvanta.Game.Menus;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Travel;

/// <summary>
/// A scene trigger that starts a dialogue once per scene start: when the scene starts (after a
/// delay), when the local hero is found near a spot, or when a given enemy is found dead. Spots and
/// enemies are checked once a second, not every frame.
/// </summary>
public sealed class ObjectTrigger : Component
{
    public enum TypeTrigger
    {
        OnStart = 0,
        ReachPosition = 1,
        KillObject = 2,
        // Reserved: nothing fires it.
        DoneQuest = 3,
    }

    /// <summary>Seconds between two checks of a spot or an enemy.</summary>
    public const float CheckInterval = 1;

    public DialogueBase? dialogueBase;
    public TypeTrigger triggerDialog = TypeTrigger.OnStart;
    /// <summary>The spot of a <see cref="TypeTrigger.ReachPosition"/> trigger.</summary>
    public Transform? posisiTrigger;
    public float minDist = 0.2f;
    /// <summary>The enemy of a <see cref="TypeTrigger.KillObject"/> trigger.</summary>
    public EnemyStates? enemyObj;
    /// <summary>Play the dialogue even when it was seen before.</summary>
    public bool isLoop;
    /// <summary>Authored with the trigger; nothing reads it.</summary>
    public int questId;
    public float delayOnStart = 1;
    public EndDialogEvent endDialogEvent = new();
    /// <summary>The local hero, once a spot check has looked for him.</summary>
    public GameObject? currPlayer;
    /// <summary>The trigger has fired in this scene.</summary>
    public bool isRun;
    /// <summary>Last measured distance to the spot.</summary>
    public float curDist = 1000000;

    Routine? check;

    protected override void OnFrame()
    {
        if (isRun || World.Instances.Get<GameConfig>() is not { playerChara: { IsAlive: true } hero }) return;
        switch (triggerDialog)
        {
            case TypeTrigger.OnStart when delayOnStart <= 0:
                Fire();
                break;
            case TypeTrigger.OnStart:
                check ??= StartRoutine(FireAfter(delayOnStart));
                break;
            case TypeTrigger.ReachPosition:
                currPlayer = hero;
                check ??= StartRoutine(CheckSpot());
                break;
            case TypeTrigger.KillObject when enemyObj is not null:
                check ??= StartRoutine(CheckEnemy());
                break;
        }
    }

    IEnumerator<object?> FireAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        check = null;
        Fire();
    }

    IEnumerator<object?> CheckSpot()
    {
        yield return Wait.Seconds(CheckInterval);
        check = null;
        if (currPlayer is not { IsAlive: true } player || posisiTrigger is null) yield break;
        curDist = System.Numerics.Vector3.Distance(player.Transform.Position, posisiTrigger.Position);
        if (curDist <= minDist) Fire();
    }

    IEnumerator<object?> CheckEnemy()
    {
        yield return Wait.Seconds(CheckInterval);
        check = null;
        if (enemyObj is { } enemy && enemy.healthPoint <= 0) Fire();
    }

    void Fire()
    {
        TriggerDialogue();
        isRun = true;
    }

    /// <summary>Plays the dialogue unless it was seen on this save (a looping trigger plays it anyway).</summary>
    public void TriggerDialogue()
    {
        if (dialogueBase is null || World.Instances.Get<IPlayerSaves>() is not { } saves) return;
        if (!isLoop && !saves.AllowToPlayDialog(dialogueBase.idDialogue)) return;
        if (World.Instances.Get<IDialoguePlayer>() is not { } player) return;
        player.EnqueueDialogue(dialogueBase, endDialogEvent);
        var hub = World.Instances.Get<MenuManager>();
        hub?.showMenu(hub.dialogPage);
    }
}
