/*
 * Runs the arena headless and checks in the dump how the player's room life ended up. One test
 * asks for offline play; the other lets the program host its own room server and account service
 * on free ports, without logging anyone in. Both must end offline with the enemies simulated
 * locally, but only the second has a server that could have been joined. Run supplies the options
 * common to both, and the port helpers find numbers for the services to bind.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>The program's room life seen in its dump: offline when asked, and in its own room on the server it hosts.</summary>
public sealed class RealtimeRunTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-realtime-test-" + Guid.NewGuid().ToString("N"));

    public RealtimeRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The caller's arguments come first and the common ones follow. The dump's name is fixed,
    /// which suffices while a test makes one run in its own folder.
    /// </summary>
    JsonElement Run(params string[] args)
    {
        var dump = Path.Combine(folder, "dump.json");
        var errors = new StringWriter();
        int code = DesktopProgram.Run([.. args, "--headless", "--scene", "arena", "--dump", dump, "--data-dir", Path.Combine(folder, "data")], new StringWriter(), errors);
        Assert.True(code == 0, errors.ToString());
        return JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement;
    }

    static JsonElement Component(JsonElement dump, string type) =>
        dump.GetProperty("objects").EnumerateArray().SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Single(c => c.GetProperty("type").GetString() == type);

    /// <summary>
    /// Unlike Component, this accepts a type found on many objects, such as the enemies' state.
    /// </summary>
    static IEnumerable<JsonElement> Components(JsonElement dump, string type) =>
        dump.GetProperty("objects").EnumerateArray().SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Where(c => c.GetProperty("type").GetString() == type);

    /// <summary>
    /// Asks the system for a free UDP port by binding to port 0, then releases it on return so that
    /// the program can bind it. TCP ports are numbered separately from UDP ports, hence the second
    /// helper for the web services.
    /// </summary>
    static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    [Fact]
    public void Offline_the_hero_is_placed_at_once_in_the_players_own_room_and_every_enemy_simulates_here()
    {
        var dump = Run("--offline", "--frames", "30");
        var life = Component(dump, "PhotonLobbyLifeManager");
        Assert.Equal("Offline", life.GetProperty("networkState").GetString());
        // Without a login the room name ends in None, where a logged-in player's would end in the
        // account name.
        Assert.Equal("stone001None", life.GetProperty("lobbyName").GetString());
        Assert.Equal("Connect", life.GetProperty("voiceText").GetString());
        var config = Component(dump, "GameConfig");
        Assert.True(config.GetProperty("isOffline").GetBoolean());
        Assert.Equal(1, config.GetProperty("myOwnerId").GetInt32());
        // With no other player to own them, the enemies must be simulated by this program, or they
        // would stand still.
        Assert.All(Components(dump, "EnemyStates"), e => Assert.True(e.GetProperty("isLocal").GetBoolean()));
    }

    static int FreeTcpPort()
    {
        // The port number is read before Stop, while the listener still has its endpoint.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    // The account service runs inside the program too (on free ports), so the room server hosted
    // beside it takes only its sessions: a scene started without a login is refused and plays on alone.
    [Fact]
    public void The_hosted_room_server_refuses_a_player_without_a_login_who_then_plays_on_offline()
    {
        // Kept in a variable because the dump is compared with it; the other ports are only passed
        // on.
        int port = FreeUdpPort();
        var dump = Run("--realtime", $"127.0.0.1:{port}", "--chat", $"127.0.0.1:{FreeUdpPort()}", "--frames", "120",
            "--account-url", $"https://127.0.0.1:{FreeTcpPort()}", "--data-url", $"http://127.0.0.1:{FreeTcpPort()}");
        // Proves that the room server was really started on the port asked for, so the Offline
        // state below means a refused player and not an absent server.
        Assert.Equal(port, Component(dump, "EmbeddedRealtimeHost").GetProperty("roomPort").GetInt32());
        var life = Component(dump, "PhotonLobbyLifeManager");
        Assert.Equal("Offline", life.GetProperty("networkState").GetString());
        var config = Component(dump, "GameConfig");
        Assert.True(config.GetProperty("isOffline").GetBoolean());
        Assert.All(Components(dump, "EnemyStates"), e => Assert.True(e.GetProperty("isLocal").GetBoolean()));
    }
}
