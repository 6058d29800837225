/*
 * Tests the room browser page against a room server whose rooms are opened by bare clients.
 * Browsing brings a player as far as the lobby, where the server's room list feeds the page's
 * listing buttons. One test follows that list as rooms appear, vanish and are joined; the other
 * creates a room from the form and watches it from a second client. Bare clients must connect with
 * PlayVersion, since rooms of another version are not listed.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Multiplayer.Lobby;
using Orvanta.Realtime.Rooms;

namespace Orvanta.Game.Tests.Multiplayer.Lobby;

public sealed class RoomBrowserTests : IDisposable
{
    const string PlayVersion = LobbyInstanceNet.AppVersion;
    readonly NetServers net = new();
    public void Dispose() => net.Dispose();

    (TestEngine Engine, MenuManager Hub, FakeRoomConnection Connection) Browsing(string user)
    {
        var t = net.NewEngine(user, out var connection);
        // Stored before the menus are built, so the create form can offer this name as the room's
        // name.
        t.Engine.Settings.SetString("username", user);
        var hub = MenuHub.Build(t.Engine.World);
        t.Tick();
        hub.showMenu(RoomBrowserPage.Name);
        net.Until(() => connection.Client.InLobby, "browsing in the lobby");
        return (t, hub, connection);
    }

    static RoomLayoutGrp List(MenuManager hub) => hub.GetPage(RoomBrowserPage.Name)!.GetComponent<LobbyUserinterface>()!.roomLayoutGroup!;

    static string[] Listed(MenuManager hub) => [.. List(hub).roomListingBtns.Select(listing => listing.RoomName)];

    [Fact]
    public void The_browser_lists_open_rooms_with_space_drops_rooms_that_go_and_joins_one_by_its_button()
    {
        var ana = Browsing("ana");
        var bob = net.InRoom("bob", "bob", new RoomOptions(true, true, 5), PlayVersion);
        // The ghost room has its first flag off, and the solo room below is already filled by its
        // own creator, so neither may be listed.
        net.InRoom("ghost", "ghost", new RoomOptions(false, true, 5), PlayVersion);
        net.InRoom("solo", "solo", new RoomOptions(true, true, 1), PlayVersion);
        var cid = net.InRoom("cid", "cid", new RoomOptions(true, true, 5), PlayVersion);
        net.InRoom("other", "elsewhere", new RoomOptions(true, true, 5));   // another game version never shows
        net.Until(() => Listed(ana.Hub).Length == 2, "two listings");
        // Two listings may be reached before the unwanted rooms are reported; the extra frames
        // would let those turn up and fail the check.
        net.Pump(10);
        // Sorted because the order of the listings is not part of what is tested.
        Assert.Equal(["bob", "cid"], Listed(ana.Hub).Order());
        Assert.Equal("bob", List(ana.Hub).roomListingBtns.Single(l => l.RoomName == "bob").roomNameText!.Text);

        // Cid was alone in the room, so leaving empties it and the server drops it from the list.
        cid.LeaveRoom();
        net.Until(() => Listed(ana.Hub).Length == 1, "the empty room's listing removed");
        ana.Engine.Tick();
        // The list shrinks first and the button's object follows, so a frame runs and only living
        // children are counted.
        Assert.Single(List(ana.Hub).Transform.Children, child => child.GameObject.IsAlive);

        List(ana.Hub).roomListingBtns.Single().enterRoomBtn!.Click();
        net.Until(() => ana.Connection.Client.InRoom, "ana in bob's room");
        Assert.Equal("bob", ana.Connection.Client.CurrentRoom!.Name);
        // Checked from bob's client too, so the join is confirmed by the server and not only by
        // ana's own state.
        Assert.Contains(bob.Players, player => player.UserId == "ana");
    }

    [Fact]
    public void The_create_form_offers_the_players_name_and_creates_an_open_room_for_five()
    {
        var ana = Browsing("ana");
        var watcher = net.NewRoomClient("watcher", PlayVersion);
        net.Until(() => watcher.State == Realtime.Rooms.Client.ClientState.ConnectedToMaster, "watcher connected");
        // The watcher gets room lists only once it is in the lobby, and it may join that only
        // after connecting.
        watcher.JoinLobby();
        var form = ana.Hub.GetPage(RoomBrowserPage.Name)!.GameObject.GetComponentInChildren<CreateRoom>()!;
        Assert.Equal("ana", form.inputField!.Text);

        form.OnClick_CreateRoom();
        net.Until(() => ana.Connection.Client.InRoom, "ana in her room");
        net.Until(() => watcher.RoomList.Any(room => room.Name == "ana"), "the room listed");
        // Compares the whole record at once: one player inside, the form's limit and both flags
        // on.
        Assert.Equal(new RoomInfo("ana", 1, CreateRoom.MaxPlayers, true, true), watcher.RoomList.Single(room => room.Name == "ana"));
    }
}
