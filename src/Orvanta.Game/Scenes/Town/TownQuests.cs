using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Quests;
using Orvanta.Game.Scenes.Common;

namespace Orvanta.Game.Scenes.Town;

/// <summary>
/// The town's three quest givers share the chain between them, so following it walks the player
/// round the plaza: the elder the first third (and the daily quest), the smith the middle, the
/// hunter the rest. Each receives the quests it gives.
/// </summary>
public static class TownQuests
{
    /// <summary>The daily quest outside the chain.</summary>
    public const int DailyQuestId = 894;
    public const int AssessmentQuestId = 40;

    public static void Place(World world, QuestDataBase? quests)
    {
        var chain = quests?.questList.Select(q => q.id).Where(id => id != DailyQuestId).Order().ToList() ?? [];
        int third = (chain.Count + 2) / 3;
        var elder = chain.Take(third).Append(DailyQuestId).Where(id => quests?.questList.Any(q => q.id == id) == true);
        QuestGivers.Place(world, TownLayout.ElderSpot, 160, "Tetua Desa", new Color(0.45f, 0.3f, 0.6f), elder, AssessmentQuestId);
        QuestGivers.Place(world, TownLayout.SmithSpot, 250, "Pandai Besi", new Color(0.4f, 0.3f, 0.25f), chain.Skip(third).Take(third));
        QuestGivers.Place(world, TownLayout.HunterSpot, 120, "Pemburu", new Color(0.25f, 0.5f, 0.3f), chain.Skip(2 * third));
    }
}
