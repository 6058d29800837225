/*
 * Follows the owner of a view and the master of a room through transfers, leaves, timeouts and
 * rejoins. Most tests run clients on a Loopback, where adding one to Frozen makes it fall silent
 * without a leave, so that the server has to time it out. The last test hands written messages
 * straight to a client, because it needs an exact order of arrival. Recorder notes who wrote each
 * applied record and whom the receiver held for the owner; a pair that differs means a former
 * owner's record got through.
 */
using System.Numerics;
using Orvanta.Realtime.Protocol;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Transport;
using Orvanta.Realtime.Values;

namespace Orvanta.Realtime.Tests.Rooms;

public sealed class HandoverTests
{
    /// <summary>
    /// Scene views are matched between clients by this id, so each client registers the same
    /// number.
    /// </summary>
    private const int EnemyView = 5;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Master_and_ownership_stay_agreed_under_random_transfers_leaves_and_timeouts(int seed)
    {
        // The seed decides each step below, so a failing case can be run again with the same
        // choices.
        var random = new Random(seed);
        using var loop = new Loopback();
        var clients = Enumerable.Range(0, 5).Select(i => loop.InRoom("p" + i, "coop")).ToList();
        var recorders = clients.ToDictionary(c => c, c => new Recorder(c));
        foreach (var client in clients)
        {
            client.RegisterSceneView(EnemyView).Observer = recorders[client];
            // The game's rule: a view without an owner goes to the lowest active actor.
            client.OwnershipChanged += (view, _) =>
            {
                // Owner 0 means that nobody owns the view. Each client applies the rule by itself
                // and several may ask at once; their requests agree as long as Players lists the
                // actors in the same order everywhere.
                if (view.Owner <= 0)
                    view.TransferOwnership(client.Players.First(p => !p.IsInactive).ActorNumber);
            };
        }
        var active = clients.ToList();
        active[0].FindView(EnemyView)!.TransferOwnership(1);
        Settle(loop, active);

        for (var step = 0; step < 10; step++)
        {
            var pick = active[random.Next(active.Count)];
            // Leaves and timeouts are drawn only while more than two clients are active. Starting
            // from five, at most three can go, so two always remain to hand the view back and
            // forth.
            switch (active.Count > 2 ? random.Next(4) : random.Next(2))
            {
                case 0:
                    pick.FindView(EnemyView)!.TransferOwnership(active[random.Next(active.Count)].LocalActorNumber);
                    break;
                case 1:
                    // Two clients hand the view over in the same frame.
                    pick.FindView(EnemyView)!.TransferOwnership(active[random.Next(active.Count)].LocalActorNumber);
                    active[random.Next(active.Count)].FindView(EnemyView)!.TransferOwnership(pick.LocalActorNumber);
                    break;
                case 2:
                    pick.LeaveRoom();
                    // A client that has gone is taken out of active, or Settle would wait for it
                    // to agree with the others.
                    active.Remove(pick);
                    break;
                default:
                    // No leave is sent here. The others learn of the loss only through the
                    // server's timeout, which Settle must wait out.
                    loop.Frozen.Add(pick);
                    active.Remove(pick);
                    break;
            }
            Settle(loop, active);
        }

        // KnownOwner is read at the moment a record is applied, so this holds for the whole
        // history of transfers and not just for the final owner.
        foreach (var client in active)
            Assert.All(recorders[client].Applied, applied => Assert.Equal(applied.KnownOwner, applied.Writer));
        // Assert.All passes on an empty list. This line makes sure that records did arrive
        // somewhere, or that an active client is the owner, which writes records instead of
        // applying them.
        Assert.Contains(active, c => recorders[c].Applied.Count > 0 || c.FindView(EnemyView)!.IsMine);
    }

    [Fact]
    public void A_vanished_owner_releases_everything_it_owned_within_a_second_and_keeps_its_creations()
    {
        using var loop = new Loopback();
        var leaver = loop.InRoom("a", "coop");
        var stayer = loop.InRoom("b", "coop");
        // Both sides need the templates, since the stayer builds its own copy of the hero.
        RoomTests.Register(leaver);
        RoomTests.Register(stayer);
        var hero = leaver.Instantiate("Knight", Vector3.Zero, Quaternion.Identity);
        leaver.RegisterSceneView(EnemyView).TransferOwnership(leaver.LocalActorNumber);
        var enemy = stayer.RegisterSceneView(EnemyView);
        // The leaver joined first and is therefore actor 1. Both the enemy's owner and the hero
        // must have reached the stayer before the leaver is frozen.
        loop.Until(() => enemy.Owner == 1 && stayer.FindView(hero.ViewId) != null, "enemy held by a");

        loop.Frozen.Add(leaver);
        var vanishedAt = loop.Elapsed;
        loop.Until(() => enemy.Owner == 0, "enemy released", maxSteps: 120);

        // The lower bound matters too: a release well before 0.9 seconds would mean that a short
        // silence already costs a player its views.
        Assert.InRange(loop.Elapsed - vanishedAt, 0.9f, 1.15f);
        Assert.True(stayer.Players.Single(p => p.ActorNumber == 1).IsInactive);
        Assert.True(stayer.IsMasterClient);
        // After a timeout the hero stays in the room without an owner. A deliberate leave takes
        // the creations along, as RoomTests shows.
        Assert.Equal(0, stayer.FindView(hero.ViewId)!.Owner);
    }

    [Fact]
    public void Reconnect_and_rejoin_after_a_timeout_keeps_the_actor_number_and_ownership()
    {
        using var loop = new Loopback();
        var traveller = loop.InRoom("a", "coop");
        var stayer = loop.InRoom("b", "coop");
        RoomTests.Register(traveller);
        RoomTests.Register(stayer);
        var hero = traveller.Instantiate("Knight", Vector3.Zero, Quaternion.Identity);
        loop.Until(() => stayer.FindView(hero.ViewId) != null, "hero seen");
        var causes = new List<DisconnectCause>();
        traveller.ConnectionFailed += cause =>
        {
            causes.Add(cause);
            // Only a server timeout starts the rejoin. Any other cause is still recorded and makes
            // the comparison of causes fail.
            if (cause == DisconnectCause.ServerTimeout)
                traveller.ReconnectAndRejoin();
        };
        var returned = new List<int>();
        stayer.PlayerEntered += player => returned.Add(player.ActorNumber);

        loop.Frozen.Add(traveller);
        // The server has to give the traveller up first, so that the return is a rejoin of an
        // inactive actor and not the continuation of a live session.
        loop.Until(() => stayer.Players.Single(p => p.ActorNumber == 1).IsInactive, "a inactive");
        // One long step while still frozen moves only the traveller's own clock, far enough for it
        // to notice the timeout and start the rejoin from its handler.
        traveller.Service(1.5f);
        loop.Frozen.Remove(traveller);
        loop.Until(() => traveller.InRoom && returned.Count == 1, "a back");

        Assert.Equal([DisconnectCause.ServerTimeout], causes);
        Assert.Equal(1, traveller.LocalActorNumber);
        // The traveller must keep the very object it had, since game code may hold references to
        // it across the reconnect.
        Assert.Same(hero, traveller.FindView(hero.ViewId));
        Assert.True(hero.IsMine);
        // The stayer is told of the return through PlayerEntered, with the old actor number.
        Assert.Equal([1], returned);
        Assert.False(stayer.Players.Single(p => p.ActorNumber == 1).IsInactive);
        Assert.Equal(1, stayer.FindView(hero.ViewId)!.Owner);
    }

    [Fact]
    public void A_record_that_arrives_after_a_transfer_from_the_former_owner_is_not_applied()
    {
        using var loop = new Loopback();
        var mirror = loop.InRoom("a", "coop");
        loop.InRoom("b", "coop");
        loop.InRoom("c", "coop");
        var recorder = new Recorder(mirror);
        mirror.RegisterSceneView(EnemyView).Observer = recorder;
        // Messages go in through the link interface, past the network, so nothing can reorder
        // them.
        var link = (ILinkEvents)mirror;
        var reader = new PacketReader();
        // Owner 2 under epoch 1, then handed to 3 (epoch 2); records are delivered out of order around it.
        Deliver(link, reader, w => w.Kind(MessageKind.OwnerChanged).Int(EnemyView).Int(2).Int(1));
        Deliver(link, reader, w => Record(w, sender: 2, epoch: 1));
        Deliver(link, reader, w => w.Kind(MessageKind.OwnerChanged).Int(EnemyView).Int(3).Int(2));
        // With owner 3 under epoch 2, a record needs both to match. (2, 1) is stale in both, (2,
        // 2) has the wrong sender, (3, 1) has the wrong epoch, and only (3, 2) is applied.
        Deliver(link, reader, w => Record(w, sender: 2, epoch: 1));
        Deliver(link, reader, w => Record(w, sender: 2, epoch: 2));
        Deliver(link, reader, w => Record(w, sender: 3, epoch: 1));
        Deliver(link, reader, w => Record(w, sender: 3, epoch: 2));

        Assert.Equal([(2, 2), (3, 3)], recorder.Applied);
    }

    /// <summary>
    /// Builds a relayed record by hand. The values must keep the order and types of
    /// Recorder.OnSerialize, each led by its kind byte, because the mirror's Recorder reads them
    /// back and asserts on them.
    /// </summary>
    private static void Record(PacketWriter writer, int sender, int epoch)
    {
        var body = new PacketWriter().Byte((byte)NetValueKind.Int).Int(sender).Byte((byte)NetValueKind.Int).Int(1)
            .Byte((byte)NetValueKind.Bool).Bool(true).Byte((byte)NetValueKind.Float).Float(1.5f)
            .Byte((byte)NetValueKind.String).String("ayu").Byte((byte)NetValueKind.Vector).Vector(new Vector3(1, 2, 3))
            .Byte((byte)NetValueKind.Rotation).Rotation(Quaternion.Identity);
        writer.Kind(MessageKind.SerializeRelay).Int(sender).Int(EnemyView).Int(epoch).Bytes(body.Written);
    }

    private static void Deliver(ILinkEvents link, PacketReader reader, Action<PacketWriter> write)
    {
        var writer = new PacketWriter();
        write(writer);
        link.LinkReceive(reader.Reset(writer.Written.ToArray()));
    }

    /// <summary>Pumps until every active client agrees on one owner and one master, both active.</summary>
    private static void Settle(Loopback loop, List<RoomClient> active)
    {
        // Agreement alone isn't enough: right after a departure all clients may still name the one
        // that left. The owner and the master must therefore also be among the active clients.
        loop.Until(() =>
        {
            var owners = active.Select(c => c.FindView(EnemyView)!.Owner).Distinct().ToList();
            var masters = active.Select(c => c.MasterActorNumber).Distinct().ToList();
            return owners.Count == 1 && masters.Count == 1
                && active.Any(c => c.LocalActorNumber == owners[0]) && active.Any(c => c.LocalActorNumber == masters[0]);
        }, "one agreed owner and master", maxSteps: 200);
        // A few more steps let records written under the new owner reach the mirrors before the
        // next change.
        loop.Pump(6);
    }
}
