using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes.Scenery;
using Orvanta.Game.Quests;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>The arena's quest giver in the yard, left of where the hero starts, who offers and receives every quest of the set.</summary>
public static class ArenaQuests
{
    public static readonly Vector3 GiverPosition = new(-4, 0, 1);
    /// <summary>The assessment's quest, which this giver alone gives in assessment mode.</summary>
    public const int AssessmentQuestId = 40;

    // The arena's keeper: a steel-blue tunic with a red sash and a red hood against the sun.
    static readonly PersonLook Keeper = new(new Color(0.3f, 0.42f, 0.65f), new Color(0.3f, 0.26f, 0.22f))
    { Trim = new Color(0.7f, 0.2f, 0.15f), Hat = PersonHat.Hood, HatColor = new Color(0.55f, 0.18f, 0.14f) };

    public static QuestObject Place(World world, QuestDataBase? quests) =>
        QuestGivers.Place(world, GiverPosition, 150, "Penjaga Arena", Keeper, quests?.questList.Select(q => q.id) ?? [], AssessmentQuestId);
}
