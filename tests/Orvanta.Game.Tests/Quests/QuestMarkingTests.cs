/*
 * Checks which transform FindAndMarkTarget hands to the waymarker, and what it leaves in the
 * marker's quest id, height offset and hidden flag. The constructor accepts quest 1 on a fresh
 * rig, so its "Crawler" hunt is running while quest 2 is not. Each test then adds enemies, portals
 * or map spots and marks; the order of adding matters, because it settles ties and searches made
 * without a position.
 */
using System.Numerics;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Tests.Quests;

public sealed class QuestMarkingTests : IDisposable
{
    readonly QuestRig rig = new();

    public QuestMarkingTests() => rig.Quests.AcceptQuest(1);

    public void Dispose() => rig.Dispose();

    QuestManager Q => rig.Quests;

    [Fact]
    public void With_a_position_the_nearest_living_enemy_is_marked_ties_going_to_the_later_one()
    {
        var far = rig.Enemy("Crawler", new Vector3(0, 0, 10));
        var tieA = rig.Enemy("Crawler", new Vector3(3, 0, 0));
        var tieB = rig.Enemy("Crawler", new Vector3(-3, 0, 0));
        // This dead Crawler at distance 1 and the Knight at 0.5 are both nearer than the tied pair
        // at 3, so the test fails if either the health or the name is ignored.
        rig.Enemy("Crawler", new Vector3(1, 0, 0), health: 0);
        rig.Enemy("Knight", new Vector3(0.5f, 0, 0));
        // Differs from the fake's default of 60, so the offset check below can only pass with this
        // enemy's own height.
        tieB.Height = 90;

        Assert.True(Q.FindAndMarkTarget(1, Vector3.Zero));
        Assert.Same(tieB.Transform, rig.Marker.target);
        Assert.Equal(90, rig.Marker.offsetPos.Y);
        Assert.Equal(1, rig.Marker.questId);
        Assert.Equal("Quest telah ditandai", rig.Popups.Texts[^1]);

        // Without one, the first in registry order, and no popup.
        int popups = rig.Popups.Texts.Count;
        Assert.True(Q.FindAndMarkTarget(1));
        // The farthest Crawler wins here because it was added first; distance plays no part
        // without a position.
        Assert.Same(far.Transform, rig.Marker.target);
        Assert.Equal(popups, rig.Popups.Texts.Count);
        _ = tieA;
    }

    [Fact]
    public void Without_an_objective_enemy_the_way_out_is_marked_the_lobby_portal_before_the_primary_map_spot()
    {
        rig.Marker.offsetPos.Y = 33;
        Assert.False(Q.FindAndMarkTarget(1, Vector3.Zero));
        Assert.Null(rig.Marker.target);

        var spot = rig.World.CreateObject("Spot").AddComponent<FakePlace>();
        spot.mapGiverName = "Primary";
        Q.AddMapTrigger(spot);
        Assert.True(Q.FindAndMarkTarget(1));
        Assert.Same(spot.Transform, rig.Marker.target);
        Assert.Equal(QuestManager.MapSpotHeight, rig.Marker.offsetPos.Y);

        // Put back to a value no code sets, to show that marking a portal leaves the height alone
        // while marking a map spot overwrites it.
        rig.Marker.offsetPos.Y = 33;
        // Added before the lobby portal, so the choice must come from nextMap and not from the
        // order.
        var other = rig.World.CreateObject("Other Portal").AddComponent<FakePlace>();
        other.nextMap = "Desert";
        var lobby = rig.World.CreateObject("Lobby Portal").AddComponent<FakePlace>();
        lobby.nextMap = "Lobby";
        Q.AddPortal(other);
        Q.AddPortal(lobby);
        Assert.True(Q.FindAndMarkTarget(1));
        Assert.Same(lobby.Transform, rig.Marker.target);
        Assert.Equal(33, rig.Marker.offsetPos.Y);
    }

    [Fact]
    public void A_quest_that_is_not_running_marks_the_way_out_even_with_its_enemies_about()
    {
        rig.Enemy("Crawler", new Vector3(0, 0, 5));
        var lobby = rig.World.CreateObject("Lobby Portal").AddComponent<FakePlace>();
        lobby.nextMap = "Lobby";
        Q.AddPortal(lobby);
        // Quest 2 hunts Crawlers too but is still Not_Available, so the Crawler is passed over for
        // the portal.
        Assert.True(Q.FindAndMarkTarget(2, Vector3.Zero));
        Assert.Same(lobby.Transform, rig.Marker.target);
        Assert.Equal(2, rig.Marker.questId);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_mystery_quests_marker_hides_while_its_enemy_is_halted(bool mystery, bool halted, bool hidden)
    {
        rig.Listed(1).isMistery = mystery;
        var enemy = rig.Enemy("Crawler", new Vector3(0, 0, 5));
        enemy.IsHalted = halted;
        Q.FindAndMarkTarget(1);
        // No frame runs in between: the marking call itself must settle the flag and the image.
        Assert.Equal(hidden, rig.Marker.isHiden);
        Assert.Equal(!hidden, rig.Marker.imgMarker!.GameObject.ActiveSelf);
    }
}
