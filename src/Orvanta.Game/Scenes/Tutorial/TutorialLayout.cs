using System.Numerics;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Tutorial;

/// <summary>
/// The training ground's places (x −15…15, z −30…40), south to north along one lane: the hero's
/// start, a ring for each tutorial step with training dummies beside the fighting ones, the
/// trainer who hands out the first quest, and the portal to the town at the far end.
/// </summary>
public static class TutorialLayout
{
    public const string MapName = "Training Ground";
    public const float HalfWidth = 15, South = -30, North = 40;

    public const string StepMove = "Step Move", StepAttack = "Step Attack", StepSkills = "Step Skills", StepLock = "Step Lock", StepQuest = "Step Quest";
    public const string Trainer = "Quest Giver Trainer", StartTrigger = "Trigger Start", ReachTrigger = "Trigger First Ring";
    public const string TownPortal = "Portal To Lobby";

    public static readonly Vector3 HeroStart = new(0, 0, -24);
    public static readonly Vector3 StepMoveSpot = new(0, 0, -14);
    public static readonly Vector3 StepAttackSpot = new(0, 0, -4);
    public static readonly Vector3 StepSkillsSpot = new(0, 0, 8);
    public static readonly Vector3 StepLockSpot = new(0, 0, 18);
    public static readonly Vector3 StepQuestSpot = new(0, 0, 28);
    public static readonly Vector3 TrainerSpot = new(-3.5f, 0, 30);

    /// <summary>The dummies the fighting steps are practised on; they block but take no part in combat.</summary>
    public static readonly Vector3[] Dummies = [new(-3, 0, -1), new(3, 0, -1), new(-4.5f, 0, 11), new(4.5f, 0, 11), new(4, 0, 21.5f)];

    /// <summary>The tutorial steps' places, in step order (the first step has order 0).</summary>
    public static IReadOnlyList<Vector3> StepPlaces { get; } = [StepMoveSpot, StepAttackSpot, StepSkillsSpot, StepLockSpot, StepQuestSpot];

    public static SceneLayout Layout { get; } = new(
        MapName, HeroStart, 0, new Vector3(-HalfWidth, 0, South), new Vector3(HalfWidth, 0, North),
        [
            new(StepMove, StepMoveSpot), new(StepAttack, StepAttackSpot), new(StepSkills, StepSkillsSpot),
            new(StepLock, StepLockSpot), new(StepQuest, StepQuestSpot), new(Trainer, TrainerSpot),
            new(StartTrigger, HeroStart), new(ReachTrigger, StepMoveSpot),
        ],
        [new(TownPortal, new Vector3(0, 0, 36), 180, SceneIndex.Town, "Lobby")],
        []);
}
