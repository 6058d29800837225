/*
 * Checks the sign above a quest giver and the trimming of its quest ids to the set in play. Giver
 * builds a QuestObject with a marker label and the same ids for offering and receiving. The quest
 * states must be in place before the first tick, because the giver reads them when it starts.
 */
using Orvanta.Engine.Rendering;
using Orvanta.Game.Quests;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Tests.Quests;

public sealed class QuestGiverMarkerTests
{
    // Quest 1 in the state given; the giver offers and receives it.
    [Theory]
    [InlineData(QuestProgress.Complete, true, "?", true)]
    [InlineData(QuestProgress.Available, true, "!", true)]
    [InlineData(QuestProgress.Accepted, true, "?", false)]
    [InlineData(QuestProgress.Done, false, "", false)]
    public void The_marker_is_set_once_at_start_from_what_the_giver_can_claim_offer_or_receive(QuestProgress progress, bool shown, string picture, bool yellow)
    {
        using var rig = new QuestRig();
        rig.Listed(1).progress = progress;
        var giver = Giver(rig, 1, 894);
        // The repeatable quest is on offer by default and would bring up its own "!", hiding the
        // effect of quest 1.
        rig.Listed(894).progress = QuestProgress.Not_Available;
        rig.T.Tick();

        Assert.Equal(shown, giver.questMarker!.ActiveSelf);
        if (!shown) return;
        Assert.Equal(picture, giver.markerImg!.Text);
        // The green channel tells yellow from the duller colour of a quest still under way.
        Assert.Equal(yellow, giver.markerImg.Color.G > 0.9f);
    }

    [Theory]
    [InlineData(0, "1 2", "1 2")]
    [InlineData(1, "4", "4")]
    public void The_assessment_leaves_a_giver_only_its_assessment_quest_and_otherwise_takes_it_away(int assess, string offered, string received)
    {
        using var rig = new QuestRig(start: false);
        // The setting must be stored before Start, which selects the quest set by it.
        rig.T.Engine.Settings.SetInt("assess", assess);
        rig.Start(QuestRig.Chain());
        var giver = Giver(rig, 1, 4, 2);
        rig.T.Tick();
        // Quest 4 is dropped from the middle in ordinary play and is the only one left in the
        // assessment; the others keep their order.
        Assert.Equal(offered, string.Join(" ", giver.availableQuestIds));
        Assert.Equal(received, string.Join(" ", giver.receivableQuestIds));
    }

    static QuestObject Giver(QuestRig rig, params int[] ids)
    {
        var go = rig.World.CreateObject("Giver");
        var giver = go.AddComponent<QuestObject>();
        giver.availableQuestIds.AddRange(ids);
        giver.receivableQuestIds.AddRange(ids);
        var marker = rig.World.CreateObject("Marker", go.Transform);
        giver.questMarker = marker;
        giver.markerImg = marker.AddComponent<TextLabel3D>();
        return giver;
    }
}
