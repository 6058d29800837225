/*
 * Checks how clients get in: refused credentials, the limit on concurrent users, the separation of
 * games and play without a server. The networked tests share a pattern: a Loopback holds server
 * and clients, the client's events are collected in a list, and loop.Until pumps until the awaited
 * state is reached. The offline test has no Loopback and calls Service on the client itself.
 * CallLog, at the end, collects the arguments of remote calls and serves other test classes as
 * well.
 */
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Rooms.Server;
using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Tests.Rooms;

public sealed class ConnectionTests
{
    [Fact]
    public void A_wrong_credential_is_refused_with_its_cause()
    {
        using var loop = new Loopback();
        // Connecting is put off so that the handler is attached before any failure can be raised.
        var client = loop.NewClient("ayu", connect: false);
        var failures = new List<DisconnectCause>();
        client.ConnectionFailed += failures.Add;
        client.Connect(loop.RoomAddress, Loopback.Game, "ayu", "stolen");
        loop.Until(() => failures.Count > 0, "refused", maxSteps: 60);

        // Comparing the whole list also shows that the failure was reported once, not repeated.
        Assert.Equal([DisconnectCause.AuthenticationFailed], failures);
        Assert.Equal(0, loop.Rooms.SessionCount);
    }

    [Fact]
    public void The_concurrent_user_limit_refuses_with_its_own_cause_and_admits_again_when_a_user_leaves()
    {
        using var loop = new Loopback(new RoomServerOptions { Limits = new ServerLimits { MaxConcurrentUsers = 2 } });
        var first = loop.NewClient("a");
        loop.NewClient("b");
        loop.Until(() => loop.Rooms.SessionCount == 2, "two sessions");
        var third = loop.NewClient("c", connect: false);
        var events = new List<string>();
        // All three handlers write to one list, so the assertion below checks their order as well:
        // the specific event, then the failure, then the disconnect.
        third.ConcurrentUserLimitReached += () => events.Add("limit");
        third.ConnectionFailed += cause => events.Add("failed " + cause);
        third.Disconnected += cause => events.Add("disconnected " + cause);
        third.Connect(loop.RoomAddress, Loopback.Game, "c", Loopback.Credentials.For("c"));
        loop.Until(() => events.Count == 3, "refused");

        Assert.Equal(["limit", "failed ConcurrentUserLimit", "disconnected ConcurrentUserLimit"], events);
        first.Disconnect();
        loop.Until(() => loop.Rooms.SessionCount == 1, "a left");
        // The refused client object is used again, which shows that a refusal doesn't spoil it for
        // a later Connect.
        third.Connect(loop.RoomAddress, Loopback.Game, "c", Loopback.Credentials.For("c"));
        loop.Until(() => third.State == ClientState.ConnectedToMaster, "c admitted");
    }

    [Fact]
    public void Game_versions_never_meet_in_a_room_or_a_room_list()
    {
        using var loop = new Loopback();
        // Both players use the same room name and differ only in their game. Each must become
        // actor 1 of its own room, which makes two rooms on the server.
        var play = loop.InRoom("a", "stone001a", game: "Guardian Of Drumaleth 4");
        var lobby = loop.InRoom("b", "stone001a", game: "Orvanta World");
        var watcher = loop.NewClient("c", game: "Orvanta World");
        loop.Until(() => watcher.State == ClientState.ConnectedToMaster, "connected");
        watcher.JoinLobby();
        loop.Until(() => watcher.RoomList.Count > 0, "a room list");

        Assert.Equal(1, play.LocalActorNumber);
        Assert.Equal(1, lobby.LocalActorNumber);
        Assert.Single(play.Players);
        Assert.Equal(2, loop.Rooms.RoomCount);
        // The watcher shares its game with b alone. A mixed list would show two rooms, and a
        // merged room would count two players.
        Assert.Equal(1, Assert.Single(watcher.RoomList).PlayerCount);
    }

    [Fact]
    public void Offline_mode_keeps_the_same_calls_working_without_a_server()
    {
        using var client = new RoomClient { OfflineMode = true };
        var damage = new List<float>();
        client.RegisterTemplate("Knight", view => view.CallTarget = new CallLog(damage));
        client.Connect(null, Loopback.Game, "solo", "");
        var events = new List<string>();
        // Each handler makes the call that leads to the next event: master, lobby, room. They are
        // attached after Connect and must still see everything, so offline events have to wait for
        // Service.
        client.ConnectedToMaster += () => { events.Add("master"); client.JoinLobby(); };
        client.JoinedLobby += () => { events.Add("lobby"); client.JoinOrCreateRoom("stone001solo", new RoomOptions(true, true, 5)); };
        client.JoinedRoom += () => events.Add("room");
        for (var i = 0; i < 5; i++)
            client.Service(Loopback.Step);
        var hero = client.Instantiate("Knight", default, System.Numerics.Quaternion.Identity);
        // The call comes back to the caller's own view, whose CallTarget was set by the template
        // callback when hero was built.
        client.RemoteCall(hero, "DoDamage", Values.NetValue.Of(12.5f));
        client.Service(Loopback.Step);
        client.Service(Loopback.Step);

        Assert.Equal(["master", "lobby", "room"], events);
        Assert.Equal(1, client.LocalActorNumber);
        Assert.True(client.IsMasterClient);
        Assert.True(hero.IsMine);
        Assert.Equal([12.5f], damage);
    }
}

/// <summary>
/// Adds the first argument of each DoDamage call to the caller's list and ignores other methods.
/// DoDamage must carry at least one argument, because index 0 is read without a check.
/// </summary>
internal sealed class CallLog(List<float> values) : IRemoteCallTarget
{
    public void OnRemoteCall(string method, IReadOnlyList<Values.NetValue> arguments, int senderActor)
    {
        if (method == "DoDamage")
            values.Add(arguments[0].AsFloat);
    }
}
