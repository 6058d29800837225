/*
 * Checks what clients are told about rooms they aren't in, and how the server limits them. One
 * test turns each room list update into a line of text and compares the sequence, another provokes
 * the refusals of create and join, and the last floods the server with calls. Each starts its own
 * Loopback, so no rooms carry over from one test to the next.
 */
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Realtime.Tests.Rooms;

public sealed class LobbyTests
{
    [Fact]
    public void The_room_list_follows_visible_rooms_their_counts_and_their_end()
    {
        using var loop = new Loopback();
        var watcher = loop.NewClient("w");
        loop.Until(() => watcher.State == ClientState.ConnectedToMaster, "connected");
        watcher.JoinLobby();
        var updates = new List<string>();
        // A room becomes "stone001a 1/2", with " full" added when it has no place left, so a wrong
        // count or flag shows up as a different text.
        watcher.RoomListUpdated += list => updates.Add(string.Join(",", list.Select(r => $"{r.Name} {r.PlayerCount}/{r.MaxPlayers}{(r.HasRoom ? "" : " full")}")));
        var host = loop.InRoom("a", "stone001a", maxPlayers: 2);
        var hidden = loop.NewClient("h");
        loop.Until(() => hidden.State == ClientState.ConnectedToMaster, "connected");
        // The invisible room is made while the watcher is already in the lobby, so it could leak
        // through an update as well as through the first list.
        hidden.CreateRoom("secret", new RoomOptions(IsVisible: false, IsOpen: true, MaxPlayers: 5));
        var guest = loop.InRoom("b", "stone001a");
        loop.Until(() => updates.LastOrDefault() == "stone001a 2/2 full", "full room listed");
        host.LeaveRoom();
        loop.Until(() => updates.LastOrDefault() == "stone001a 1/2", "one left");
        guest.LeaveRoom();
        loop.Until(() => updates.LastOrDefault() == "", "room gone");
        guest.JoinOrCreateRoom("second", default);
        loop.Until(() => guest.InRoom && guest.LocalActorNumber == 1, "a second room after leaving the first");

        Assert.DoesNotContain(updates, u => u.Contains("secret", StringComparison.Ordinal));
        // Updates may repeat an unchanged list, and how often they do is no part of the rule.
        // Equal neighbours are merged and the empty lists before the first room are skipped, which
        // leaves only real changes.
        var changes = updates.Where((update, i) => i == 0 || updates[i - 1] != update).SkipWhile(update => update == "");
        Assert.Equal(["stone001a 1/2", "stone001a 2/2 full", "stone001a 1/2", ""], changes);
    }

    [Theory]
    [InlineData(MessageKindToSend.Create, JoinFailure.RoomExists)]
    [InlineData(MessageKindToSend.Join, JoinFailure.RoomNotFound)]
    [InlineData(MessageKindToSend.JoinClosed, JoinFailure.RoomClosed)]
    public void Refused_joins_name_their_cause(MessageKindToSend request, JoinFailure expected)
    {
        using var loop = new Loopback();
        // Both rooms are set up for each case, so a refusal comes from the request itself and not
        // from a missing room.
        loop.InRoom("a", "taken");
        var closer = loop.NewClient("c");
        loop.Until(() => closer.State == ClientState.ConnectedToMaster, "connected");
        closer.CreateRoom("closed", new RoomOptions(true, IsOpen: false, 5));
        loop.Until(() => closer.InRoom, "closed room made");
        var client = loop.NewClient("b");
        loop.Until(() => client.State == ClientState.ConnectedToMaster, "connected");
        var failures = new List<JoinFailure>();
        client.JoinRoomFailed += failures.Add;
        // A switch expression must have its value used, hence the discard. JoinClosed takes the
        // last arm.
        _ = request switch
        {
            MessageKindToSend.Create => client.CreateRoom("taken", default),
            MessageKindToSend.Join => client.JoinRoom("nowhere"),
            _ => client.JoinRoom("closed"),
        };
        loop.Until(() => failures.Count == 1, "refused");

        Assert.Equal(expected, failures[0]);
        // A refused join doesn't cost the connection; the client is back where it can ask for
        // another room.
        Assert.Equal(ClientState.ConnectedToMaster, client.State);
    }

    [Fact]
    public void A_flood_of_calls_is_cut_to_the_per_peer_rate_and_the_sender_stays_connected()
    {
        using var loop = new Loopback();
        var flooder = loop.InRoom("a", "coop");
        var other = loop.InRoom("b", "coop");
        var received = new List<float>();
        other.RegisterSceneView(9).CallTarget = new CallLog(received);
        var view = flooder.RegisterSceneView(9);
        // All 2000 calls are made before the server is pumped once, so they come as a single
        // burst.
        for (var i = 0; i < 2000; i++)
            flooder.RemoteCall(view, "DoDamage", Values.NetValue.Of(1f));
        loop.Pump(120);

        Assert.InRange(received.Count, 400, 700);
        // The two bounds fit together: with at most 700 of 2000 calls delivered, at least 1300
        // must have been dropped.
        Assert.True(loop.Rooms.DroppedMessages >= 1300);
        Assert.True(flooder.InRoom);
    }

    /// <summary>
    /// Selects the call that Refused_joins_name_their_cause makes. It is public because a public
    /// test method takes it as a parameter.
    /// </summary>
    public enum MessageKindToSend
    {
        Create,
        Join,
        JoinClosed,
    }
}
