/*
 * Starts the realtime servers on a loopback port with the credential store of the running services
 * host, then connects a room client with several credentials. This shows that a session issued by
 * the HTTP login is what the room server accepts. The address parser is tested apart, without a
 * server.
 */
using System.Net;
using System.Net.Sockets;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Services.Hosting;

namespace Orvanta.Services.Tests;

public sealed class RealtimeHostingTests(ServiceHostFixture host) : IClassFixture<ServiceHostFixture>
{
    /// <summary>
    /// Binding to port 0 lets the system choose a free port. The probe is closed on return, so the
    /// server can bind the same number.
    /// </summary>
    static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    // The server runs on its own thread: the client is pumped until it has an answer, or five seconds pass.
    static ClientState ConnectAs(IPEndPoint server, string user, string credential)
    {
        using var client = new RoomClient();
        DisconnectCause? refused = null;
        client.ConnectionFailed += cause => refused = cause;
        Assert.True(client.Connect(server, "Orvanta World", user, credential));
        // The client makes progress only when Service is called, so the wait condition does the
        // pumping itself.
        SpinWait.SpinUntil(() =>
        {
            client.Service(0.01f);
            return refused is not null || client.State is ClientState.ConnectedToMaster or ClientState.InLobby;
        }, TimeSpan.FromSeconds(5));
        // Only an authentication failure counts as a refusal. Another cause, such as an
        // unreachable server, fails the test instead of passing for one.
        Assert.True(refused is null or DisconnectCause.AuthenticationFailed, $"refused for {refused}");
        return refused is null ? client.State : ClientState.Disconnected;
    }

    [Fact]
    public async Task The_services_program_s_room_server_takes_a_logged_in_player_and_refuses_a_wrong_credential()
    {
        var ann = await host.User("rt-ann", chaLvl: 0, isFair: 1, hardCtr: 1);
        int port = FreeUdpPort();
        using var servers = RealtimeServers.Start(new ServicesOptions { Realtime = $"127.0.0.1:{port}" }, host.Host.Credentials);
        var at = new IPEndPoint(IPAddress.Loopback, port);

        Assert.NotEqual(ClientState.Disconnected, ConnectAs(at, "rt-ann", ann.Credential));
        Assert.Equal(ClientState.Disconnected, ConnectAs(at, "rt-ann", "not-the-session"));
        // The account password is no substitute for the session credential.
        Assert.Equal(ClientState.Disconnected, ConnectAs(at, "rt-ann", ann.Password));
    }

    /// <summary>
    /// The cases are a host name where an IP address is needed, port 0, and an address without a
    /// port.
    /// </summary>
    [Theory]
    [InlineData("server:5055")]
    [InlineData("127.0.0.1:0")]
    [InlineData("127.0.0.1")]
    public void A_bad_realtime_address_is_a_plain_options_error(string value) =>
        Assert.Throws<OptionsException>(() => RealtimeServers.Endpoint("--realtime", value));
}
