using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Meshes.Scenery;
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

    // The elder in a long violet robe and a pointed hat, the smith in a leather apron and cap, the hunter hooded in green.
    static readonly PersonLook Elder = new(new Color(0.45f, 0.3f, 0.6f), new Color(0.3f, 0.25f, 0.3f))
    { Robe = new Color(0.38f, 0.24f, 0.52f), Trim = new Color(0.9f, 0.75f, 0.35f), Hat = PersonHat.Pointed, HatColor = new Color(0.32f, 0.2f, 0.45f), Beard = new Color(0.92f, 0.9f, 0.86f) };
    static readonly PersonLook Smith = new(new Color(0.55f, 0.38f, 0.25f), new Color(0.25f, 0.22f, 0.2f))
    { Trim = new Color(0.3f, 0.3f, 0.32f), Hat = PersonHat.Cap, HatColor = new Color(0.35f, 0.25f, 0.18f), Skin = new Color(0.8f, 0.62f, 0.48f), Beard = new Color(0.3f, 0.2f, 0.15f) };
    static readonly PersonLook Hunter = new(new Color(0.28f, 0.45f, 0.28f), new Color(0.35f, 0.28f, 0.2f))
    { Trim = new Color(0.45f, 0.32f, 0.2f), Hat = PersonHat.Hood, HatColor = new Color(0.22f, 0.38f, 0.22f) };

    public static void Place(World world, QuestDataBase? quests)
    {
        var chain = quests?.questList.Select(q => q.id).Where(id => id != DailyQuestId).Order().ToList() ?? [];
        int third = (chain.Count + 2) / 3;
        var elder = chain.Take(third).Append(DailyQuestId).Where(id => quests?.questList.Any(q => q.id == id) == true);
        QuestGivers.Place(world, TownLayout.ElderSpot, 160, "Tetua Desa", Elder, elder, AssessmentQuestId);
        QuestGivers.Place(world, TownLayout.SmithSpot, 250, "Pandai Besi", Smith, chain.Skip(third).Take(third));
        QuestGivers.Place(world, TownLayout.HunterSpot, 120, "Pemburu", Hunter, chain.Skip(2 * third));
    }
}
