/*
 * Follows a player's program that stops without leaving the room, as seen by those who remain, and
 * the choice of whom a dead player watches. Each test joins players to a CoopRoom, waits until
 * their heroes have appeared on the observing side, then either cuts one off with Vanish or kills
 * the local hero by setting its health to 0. The results are read from the observer's own world:
 * enemy ownership, the player registry, the list on the respawn page and the camera's target.
 */
using Orvanta.Game.Enemies;
using Orvanta.Game.Menus;
using Orvanta.Game.Multiplayer.Replication;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Multiplayer;

/// <summary>What the others see of a player who is gone without a goodbye, and whom a dead player can watch.</summary>
public class VanishedPlayerTests
{
    static bool InRoom(TestEngine t) => CoopRoom.Session(t).Client.InRoom;

    /// <summary>
    /// Finds another player's hero by user name in this player's world. It is null until that hero
    /// has arrived, so the tests wait on it before using it.
    /// </summary>
    static StateManager? RemoteHero(TestEngine t, string user) => CoopRoom.Heroes(t).FirstOrDefault(h => !h.isLocal && h.playerOthername == user);

    static List<EnemyStates> Enemies(TestEngine t) => t.Engine.World.ComponentsOfExactType(typeof(EnemyStates)).Cast<EnemyStates>().ToList();

    static PreyManager Registry(TestEngine t) => t.Engine.World.Instances.Get<PreyManager>()!;

    [Fact]
    public void A_host_that_vanishes_hands_its_enemies_over_within_a_second_and_its_hero_is_marked_away_then_removed()
    {
        using var room = new CoopRoom();
        var host = room.Join(CoopRoom.Host);
        room.Until(() => InRoom(host), "host in its room");
        var guest = room.Join("bob");
        // The enemies must belong to player 1, the host, before it vanishes; only then does
        // isLocal on the guest later prove a handover.
        room.Until(() => RemoteHero(guest, "alice") is not null && Enemies(guest).All(e => e.GetPhotonView()!.OwnerId == 1), "alice's hero and enemies on the guest");
        var alice = RemoteHero(guest, "alice")!;
        Assert.Contains(alice, Registry(guest).Players);

        room.Vanish(host);
        // The server notices the silence after a second; the enemies are the guest's soon after.
        room.Until(() => Enemies(guest).All(e => e.isLocal), "the guest simulating every enemy", 60 + 30);
        // The hero's object still exists at this point, but it no longer counts as a player and no
        // enemy may keep it as a target.
        Assert.True(alice.GetComponent<HeroReplica>()!.playerAway);
        Assert.DoesNotContain(alice, Registry(guest).Players);
        Assert.All(Enemies(guest), e => Assert.NotSame(alice.Transform, e.GetComponent<AIHandler>()!.target));
        // Taking over the enemies must not cost the guest its own place in the room.
        Assert.Equal("Joined", CoopRoom.Life(guest).txtConnection);

        // The room keeps the slot for a rejoin; once that runs out the hero goes.
        room.Until(() => !alice.GameObject.IsAlive, "alice's hero gone after the rejoin grace", 11 * 60);
        // Only the guest is left, so the slot kept for alice has gone along with her hero.
        Assert.Single(CoopRoom.Session(guest).Client.Players);
    }

    [Fact]
    public void A_dead_player_in_a_room_picks_another_player_to_watch_on_the_respawn_page()
    {
        using var room = new CoopRoom();
        var host = room.Join(CoopRoom.Host);
        room.Until(() => InRoom(host), "host in its room");
        room.Join("bob");
        var carol = room.Join("carol");
        room.Until(() => RemoteHero(carol, "alice") is not null && RemoteHero(carol, "bob") is not null, "both other heroes on carol's side");
        var hub = carol.Engine.World.Instances.Get<MenuManager>()!;
        var list = hub.playerView.ddListPlayer!;
        // The list stays hidden while carol lives, so its appearance later is due to her death.
        Assert.False(list.GameObject.ActiveSelf);

        CoopRoom.LocalHero(carol).healthPoint = 0;
        // The respawn page opens at the end of the death animation.
        room.Until(() => hub.currentMenu == hub.cooldownRespawn && list.GameObject.ActiveInHierarchy, "the respawn page with the list of players", 600);
        var alice = RemoteHero(carol, "alice")!;
        var bob = RemoteHero(carol, "bob")!;
        // The order matters: index 0 is alice and index 1 is bob, which the choice below relies
        // on.
        Assert.Equal([alice.charaNameId, bob.charaNameId], list.Options);
        var camera = carol.Engine.World.Instances.Get<CameraManager>()!;
        // Nobody has been chosen yet; the camera goes to the first entry by itself.
        Assert.Same(alice.Transform, camera.target);

        // Setting the value moves the camera at once, with no step in between. The ten steps after
        // it show that the choice holds while the page keeps running.
        list.Value = 1;
        Assert.Same(bob.Transform, camera.target);
        room.Step(10);
        Assert.Same(bob.Transform, camera.target);
    }

    [Fact]
    public void A_watched_player_who_vanishes_leaves_the_list_and_the_camera_turns_to_the_next()
    {
        using var room = new CoopRoom();
        var host = room.Join(CoopRoom.Host);
        room.Until(() => InRoom(host), "host in its room");
        var bobs = room.Join("bob");
        var carol = room.Join("carol");
        room.Until(() => RemoteHero(carol, "alice") is not null && RemoteHero(carol, "bob") is not null, "both other heroes on carol's side");
        var hub = carol.Engine.World.Instances.Get<MenuManager>()!;
        var list = hub.playerView.ddListPlayer!;
        var camera = carol.Engine.World.Instances.Get<CameraManager>()!;
        var bob = RemoteHero(carol, "bob")!;
        CoopRoom.LocalHero(carol).healthPoint = 0;
        room.Until(() => list.GameObject.ActiveInHierarchy, "the list of players", 600);
        // Bob has to be the one watched, so that his loss hits the selected entry and not just
        // another name in the list.
        list.Value = 1;
        Assert.Same(bob.Transform, camera.target);

        // Bob's program goes without a goodbye: the list keeps alice only, and the camera moves to her.
        room.Vanish(bobs);
        var alice = RemoteHero(carol, "alice")!;
        room.Until(() => list.Options.Count == 1, "bob off the list", 120);
        Assert.Equal([alice.charaNameId], list.Options);
        // The old index 1 lies outside a list of one entry, so the selection falls back to 0 and
        // the camera follows it to alice.
        Assert.Equal(0, list.Value);
        Assert.Same(alice.Transform, camera.target);
    }
}
