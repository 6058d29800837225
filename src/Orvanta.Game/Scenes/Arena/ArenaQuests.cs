using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Quests;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>The arena's quest giver in the yard, left of where the hero starts, who offers and receives every quest of the set.</summary>
public static class ArenaQuests
{
    public static readonly Vector3 GiverPosition = new(-4, 0, 1);
    /// <summary>The assessment's quest, which this giver alone gives in assessment mode.</summary>
    public const int AssessmentQuestId = 40;

    static readonly Color GiverColor = new(0.25f, 0.45f, 0.75f);

    public static QuestObject Place(World world, QuestDataBase? quests) =>
        QuestGivers.Place(world, GiverPosition, 150, "Penjaga Arena", GiverColor, quests?.questList.Select(q => q.id) ?? [], AssessmentQuestId);
}
