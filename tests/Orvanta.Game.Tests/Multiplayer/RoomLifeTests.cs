/*
 * Tests how a player gets into a room, what is shown when the server refuses or vanishes, how a
 * room of dead players ends, and how the voice button behaves. Most tests use a CoopRoom, in which
 * every joined player has its own TestEngine, and step it until a condition holds. The static
 * helpers fetch the config, pages and current menu from the given player's world, so host and
 * guest are checked separately. The voice test needs no room and runs one engine with an offline
 * session.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Multiplayer.Rooms;
using Orvanta.Realtime.Rooms.Server;
using Orvanta.Realtime.Transport;

namespace Orvanta.Game.Tests.Multiplayer;

public class RoomLifeTests
{
    /// <summary>
    /// Keeps only the online flag of each post, in the order sent.
    /// </summary>
    sealed class Presence : IPresenceReporter
    {
        public readonly List<bool> Online = new();
        public void Post(PresencePost post) => Online.Add(post.Online);
    }

    static GameConfig Config(TestEngine t) => t.Engine.World.Instances.Get<GameConfig>()!;

    static MenuPage? Shown(TestEngine t) => t.Engine.World.Instances.Get<MenuManager>()!.currentMenu;

    static RoomPages Pages(TestEngine t) => t.Engine.World.Instances.Get<RoomPages>()!;

    static bool InRoom(TestEngine t) => CoopRoom.Session(t).Client.InRoom;

    [Theory]
    [InlineData(5, "alice", "stone001alice")]   // the inviter's room has space
    [InlineData(1, "alice", "stone001bob")]     // full at the guest's limit: the guest hosts its own
    [InlineData(1, "carol", "stone001carol")]   // not listed: the guest makes it
    public void An_invited_player_enters_the_inviters_room_unless_it_is_full(int limitRoom, string inviter, string room)
    {
        using var coop = new CoopRoom();
        var host = coop.Join(CoopRoom.Host);
        coop.Until(() => InRoom(host), "host in its room");
        var guest = coop.Join("bob", inviter: inviter);
        // Set before the room steps again, so the limit is in place when the guest chooses its
        // room. With a limit of 1, alice alone fills hers and bob ends in "stone001bob".
        Config(guest).limitRoom = limitRoom;
        coop.Until(() => InRoom(guest), "guest in a room");

        Assert.Equal(room, Config(guest).RoomId);
        Assert.Equal(room, CoopRoom.Session(guest).Client.CurrentRoom!.Name);
        // The flag stays set even when the guest had to create the inviter's room itself, as with
        // carol; it is cleared only when the guest falls back to its own.
        Assert.Equal(room != "stone001bob", CoopRoom.Life(guest).fromInvitation);
    }

    [Fact]
    public void A_server_at_its_user_limit_shows_the_warning_page_and_the_disconnect_after_it_no_exit_page()
    {
        // One user is the limit, so the host must be in before the guest joins, or the guest could
        // take the only place.
        using var coop = new CoopRoom(new RoomServerOptions { Limits = new ServerLimits { MaxConcurrentUsers = 1 } });
        var host = coop.Join(CoopRoom.Host);
        coop.Until(() => InRoom(host), "host in its room");
        var guest = coop.Join("bob");
        var life = CoopRoom.Life(guest);
        coop.Until(() => life.causeGetLimitCcu, "the refusal");
        // Gives the disconnect that follows the refusal time to arrive; the warning page must
        // still be up afterwards.
        coop.Step(30);

        Assert.Equal("Server Full", life.txtConnection);
        Assert.True(Config(guest).isOffline);
        Assert.Same(Pages(guest).warningCcu, Shown(guest));
    }

    [Fact]
    public void A_vanished_server_sends_the_player_to_the_exit_page_with_presence_offline()
    {
        using var coop = new CoopRoom();
        var host = coop.Join(CoopRoom.Host);
        // Put in place before the room is entered, so that the online post is caught too.
        var presence = new Presence();
        Config(host).presenceReporter = presence;
        coop.Until(() => InRoom(host), "host in its room");

        coop.ServerGone = true;
        coop.Until(() => !CoopRoom.Session(host).Client.IsConnected, "the lost connection", 240);
        coop.Step();

        Assert.Same(Pages(host).exitScene, Shown(host));
        // Distinct keeps the first occurrence of each value, so this shows online came before
        // offline however often either was posted; the next line makes sure that offline was also
        // the last.
        Assert.Equal([true, false], presence.Online.Distinct());
        Assert.False(presence.Online[^1]);
    }

    [Fact]
    public void When_every_player_in_the_room_is_dead_the_loser_page_shows_once_and_respawning_stays_off()
    {
        using var coop = new CoopRoom();
        var host = coop.Join(CoopRoom.Host);
        coop.Until(() => InRoom(host), "host in its room");
        coop.Step(70);
        // Respawning has to be on first, or finding it off after the death would prove nothing.
        Assert.True(Config(host).allowRespawn);

        CoopRoom.LocalHero(host).healthPoint = 0;
        coop.Until(() => Shown(host) == Pages(host).looserScene, "the loser page", 120);
        Assert.False(Config(host).allowRespawn);
        Assert.True(CoopRoom.Life(host).cekPlayerLife);
        // Leaves the loser page by hand while the player is still dead. If the check for dead
        // players could fire twice, the page would be back within these 120 steps.
        var hub = host.Engine.World.Instances.Get<MenuManager>()!;
        hub.showMenu(hub.controllerMenu);
        coop.Step(120);
        Assert.Same(hub.controllerMenu, Shown(host));
    }

    [Fact]
    public void The_voice_button_connects_and_disconnects_and_a_press_while_busy_does_nothing()
    {
        using var t = new TestEngine();
        GameSetup.Register(t.Engine);
        var session = RealtimeSession.Create(t.Engine.World, null, chat: null, offline: true);
        t.Engine.Scenes.LoadSceneNow(Game.Scenes.Arena.ArenaScene.Name);
        t.Tick(3);
        var life = CoopRoom.Life(t);
        var seen = new List<(string, bool, bool)>();
        // Takes the button's text, whether it can be pressed, and the connected flag together, so
        // the three are compared as one state.
        void Look() => seen.Add((life.voiceText, life.voiceBtnActive, life.voiceCon));

        Look();
        life.ConnectDisconnect();
        // Pressed while the first press is still connecting. It must not cancel that: the state
        // stays Connecting, and the next tick completes the connection.
        life.ConnectDisconnect();
        Assert.Equal(Realtime.Voice.VoiceState.Connecting, session.Voice.State);
        t.Tick();
        Look();
        life.ConnectDisconnect();
        t.Tick();
        Look();

        Assert.Equal([("Connect", true, false), ("Disconnect", true, true), ("Connect", true, false)], seen);
        Assert.Equal(Realtime.Voice.VoiceState.Disconnected, session.Voice.State);
    }
}
