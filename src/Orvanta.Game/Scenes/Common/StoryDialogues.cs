namespace Orvanta.Game.Scenes.Common;

/// <summary>The dialogue ids the scenes' story triggers play (content/dialogues/scenes.json).</summary>
public static class StoryDialogues
{
    public const int TownArrival = 4, CryptEntrance = 5, BossDefeated = 6, TutorialStart = 7;
}
