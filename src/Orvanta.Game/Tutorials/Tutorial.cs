using Orvanta.Engine.Core;
using Orvanta.Game.Enemies;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tutorials;

/// <summary>
/// One tutorial step: its explanation, the pointer that shows where to look, an optional waymarker
/// place and what happens once it is done. A plain step waits for someone to complete it; a
/// <see cref="KeyTutorial"/> completes itself once the player has done its actions.
/// </summary>
public class Tutorial : Component
{
    public enum EventAfterTutor
    {
        None = 0,
        InvisibleObj = 1,
        VisibleObj = 2,
        KillEnemy = 3,
        ChangeScene = 4,
    }

    /// <summary>The objects the follow-up acts on.</summary>
    public sealed class DetailEventTutor
    {
        public GameObject? VisibleDetail;
        public EnemyStates? EnemyDetail;
        public MenuPage? SceneDetail;
    }

    public string Explanation = "";
    /// <summary>Authored with the step; nothing reads it.</summary>
    public bool isMission;
    /// <summary>Position in the sequence; the first step is 0.</summary>
    public int Order = 1;
    /// <summary>Authored with the step; nothing reads it.</summary>
    public int requireKillCount;
    /// <summary>Name of the pointer icon used when <see cref="animatedIcon"/> is not set.</summary>
    public string lookAnim = "Default";
    /// <summary>Object name of the fixed pointer a key step shows.</summary>
    public string lookStatic = "Default";
    /// <summary>Where the waymarker points during the step; none clears it.</summary>
    public Transform? targetLocation;
    public EventAfterTutor eventAfterTutor = EventAfterTutor.None;
    public DetailEventTutor eventDetail = new();
    public AnimatedElement? animatedIcon;
    public GameObject? staticPointer;

    protected override void OnCreated() => TutorialManager.Instance(World)?.Tutorials.Add(this);

    /// <summary>Takes the pointers the step names from the manager, when none was set on it.</summary>
    public virtual void TakePointers(TutorialManager manager) => animatedIcon ??= manager.GetAnimatedUiByName(lookAnim);

    /// <summary>Called every frame while this step runs.</summary>
    public virtual void CheckIfHappen(TutorialManager manager) { }
}
