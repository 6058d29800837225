/*
 * Runs several clients in shared rooms and checks joining, created objects, remote calls and the
 * flow of records. Clients and server live in one Loopback and move only when it is pumped, so
 * requests made between two pumps compete with each other. Register supplies the templates that
 * clients need to build objects, and Padded writes records of a chosen size and counts those that
 * arrive. Expected actor numbers rest on the order of joining: the first client in a room is actor
 * 1.
 */
using System.Numerics;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Values;

namespace Orvanta.Realtime.Tests.Rooms;

public sealed class RoomTests
{
    [Fact]
    public void Concurrent_join_or_create_on_one_name_fills_rooms_exactly_to_their_cap()
    {
        using var loop = new Loopback();
        var clients = Enumerable.Range(0, 12).Select(i => loop.NewClient("u" + i)).ToList();
        loop.Until(() => clients.All(c => c.State == ClientState.ConnectedToMaster), "all connected");
        // Counts the refusals of each client; the count is the suffix of the next room name it
        // tries.
        var attempt = clients.ToDictionary(c => c, _ => 0);
        foreach (var client in clients)
        {
            // A full room sends the player on to the next name, as an invited player falls back to their own room.
            client.JoinRoomFailed += failure =>
            {
                Assert.Equal(JoinFailure.RoomFull, failure);
                // A client refused by stone001-0 goes on to stone001-1 and then to stone001-2.
                // With 12 clients and a cap of 5, the rooms fill with 5, 5 and 2.
                client.JoinOrCreateRoom("stone001-" + ++attempt[client], new RoomOptions(true, true, 5));
            };
        }
        // All requests are made before the next pump, so they race for the same name. The failure
        // handlers are in place by then.
        foreach (var client in clients)
            client.JoinOrCreateRoom("stone001-0", new RoomOptions(true, true, 5));
        loop.Until(() => clients.All(c => c.InRoom), "all in rooms");

        var rooms = clients.GroupBy(c => c.CurrentRoom!.Name).OrderBy(g => g.Key).ToList();
        Assert.Equal([5, 5, 2], rooms.Select(g => g.Count()));
        foreach (var room in rooms)
        {
            // The numbers must run from 1 without a gap or a repeat, so a refused client may not
            // use one up.
            Assert.Equal(Enumerable.Range(1, room.Count()), room.Select(c => c.LocalActorNumber).Order());
            loop.Until(() => room.All(c => c.Players.Count == room.Count()), "players known");
            Assert.Single(room, c => c.IsMasterClient);
        }
    }

    [Fact]
    public void A_late_joiner_builds_kept_creations_and_a_leaving_creator_takes_them_along()
    {
        using var loop = new Loopback();
        var host = loop.InRoom("host", "coop");
        Register(host);
        host.Instantiate("Knight", new Vector3(1, 2, 3), Quaternion.Identity);
        var enemy = host.Instantiate("Golem", Vector3.UnitX, Quaternion.Identity);
        // Gives up ownership without handing it on. The host stays the creator, which is what the
        // later Destroy and leave depend on.
        enemy.TransferOwnership(0);
        var guest = loop.NewClient("guest", connect: false);
        // The templates are registered before the guest connects, so that they are known when the
        // room's existing objects arrive on joining.
        var built = Register(guest);
        guest.Connect(loop.RoomAddress, Loopback.Game, "guest", Loopback.Credentials.For("guest"));
        loop.Until(() => guest.State == ClientState.ConnectedToMaster, "connected");
        guest.JoinRoom("coop");
        loop.Until(() => guest.InRoom && enemy.Owner == 0, "joined");

        // The late joiner builds the objects in the order in which they were created.
        Assert.Equal(["Knight", "Golem"], built);
        var knight = guest.Views.Single(v => v.Template == "Knight");
        Assert.Equal((1, new Vector3(1, 2, 3), false), (knight.Owner, knight.Position, knight.IsMine));
        Assert.Equal(0, guest.FindView(enemy.ViewId)!.Owner);

        var destroyed = new List<string?>();
        guest.ObjectDestroyed += view => destroyed.Add(view.Template);
        // The guest neither owns nor created the knight, so its Destroy is refused on the spot.
        // The host may still destroy the golem although its owner is 0.
        Assert.False(guest.Destroy(knight));
        Assert.True(host.Destroy(enemy));
        loop.Until(() => destroyed.Count == 1, "golem destroyed by its creator");
        host.LeaveRoom();
        loop.Until(() => destroyed.Count == 2 && guest.IsMasterClient, "host gone");
        Assert.Equal(["Golem", "Knight"], destroyed);
        Assert.Empty(guest.Views);
    }

    [Fact]
    public void A_remote_call_reaches_every_client_including_the_sender_in_one_order()
    {
        using var loop = new Loopback();
        var logs = new List<List<float>>();
        var clients = new List<RoomClient>();
        foreach (var user in new[] { "a", "b", "c" })
        {
            var client = loop.InRoom(user, "coop");
            var log = new List<float>();
            logs.Add(log);
            client.RegisterSceneView(7).CallTarget = new CallLog(log);
            clients.Add(client);
        }
        // The calls are made in the order a, c, b with no pump between them.
        clients[0].RemoteCall(clients[0].FindView(7)!, "DoDamage", NetValue.Of(10f));
        clients[2].RemoteCall(clients[2].FindView(7)!, "DoDamage", NetValue.Of(20f));
        clients[1].RemoteCall(clients[1].FindView(7)!, "DoDamage", NetValue.Of(30f));
        loop.Until(() => logs.All(log => log.Count == 3), "all calls");

        // Which order wins is left open; it only has to be the same everywhere. A sender that ran
        // its own call at once, ahead of the others, would break this.
        Assert.All(logs, log => Assert.Equal(logs[0], log));
    }

    [Fact]
    public void Records_flow_from_the_owner_at_the_send_rate()
    {
        using var loop = new Loopback();
        var owner = loop.InRoom("a", "coop");
        var mirror = loop.InRoom("b", "coop");
        var view = owner.RegisterSceneView(3);
        view.Observer = new Recorder(owner);
        var mirrorRecorder = new Recorder(mirror);
        mirror.RegisterSceneView(3).Observer = mirrorRecorder;
        view.TransferOwnership(owner.LocalActorNumber);
        loop.Until(() => mirrorRecorder.Applied.Count > 0, "first record");
        // Counting starts after the first record, so the time taken by the transfer doesn't
        // distort the rate measured over the next 60 steps.
        var before = mirrorRecorder.Applied.Count;
        loop.Pump(60);

        Assert.InRange(mirrorRecorder.Applied.Count - before, 18, 21);
        Assert.All(mirrorRecorder.Applied, a => Assert.Equal(1, a.Writer));
    }

    [Fact]
    public void Records_of_many_views_share_datagrams_and_a_record_too_big_for_one_still_arrives()
    {
        using var loop = new Loopback();
        var owner = loop.InRoom("a", "coop");
        var mirror = loop.InRoom("b", "coop");
        var received = new Dictionary<int, int>();
        for (var id = 1; id <= 60; id++)
        {
            // Views 1 to 59 have small records that can share a datagram. View 60 writes 1000
            // characters twice, so its record has to be split and put together again.
            var text = new string('x', id == 60 ? 1000 : 20);
            owner.RegisterSceneView(id).Observer = new Padded(text, null);
            mirror.RegisterSceneView(id).Observer = new Padded(text, received);
            owner.FindView(id)!.TransferOwnership(owner.LocalActorNumber);
        }
        loop.Until(() => received.Count == 60, "a record of every view");
        // Arrivals from the start-up phase are dropped, so that the range below covers exactly the
        // 60 steps that follow.
        received.Clear();
        loop.Pump(60);

        // A view with no arrivals counts as 0 and fails the range, so one starved by the big
        // record would be noticed.
        Assert.All(Enumerable.Range(1, 60), id => Assert.InRange(received.GetValueOrDefault(id), 18, 21));
        Assert.Equal(0, loop.Rooms.DroppedMessages);
    }

    /// <summary>Writes its text twice: two of 1000 bytes make a record larger than any datagram.</summary>
    private sealed class Padded(string text, Dictionary<int, int>? received) : ISerializationObserver
    {
        public void OnSerialize(SerializationStream stream, NetworkView view)
        {
            for (var i = 0; i < 2; i++)
            {
                if (stream.IsWriting)
                    stream.SendNext(text);
                else
                    Assert.Equal(text, stream.ReceiveString());
            }
            // Only the mirror passes a dictionary. The owner's observer has null and leaves no
            // count when it writes.
            if (received != null)
                received[view.ViewId] = received.GetValueOrDefault(view.ViewId) + 1;
        }
    }

    /// <summary>
    /// Registers the two templates used by these tests and by HandoverTests. The returned list is
    /// live: it grows as the client builds objects, in building order.
    /// </summary>
    internal static List<string> Register(RoomClient client)
    {
        var built = new List<string>();
        client.RegisterTemplate("Knight", view => built.Add(view.Template!));
        client.RegisterTemplate("Golem", view => built.Add(view.Template!));
        return built;
    }
}
