/*
 * Checks that a room survives the loss of the player who simulates its enemies, using real
 * processes rather than in-process runs. InitializeAsync starts the services and realtime servers
 * on loopback and registers both accounts; Start then launches a headless program that plays the
 * shared skirmish script. The test has no other channel to the programs than their dump files:
 * DumpWhere polls one until a condition holds, and Dump reads heroes, enemies and room state out
 * of its JSON. Alice has to be in the room before bob starts, and DisposeAsync ends the processes
 * before the servers and the folder they use.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text.Json;
using Orvanta.Services.Hosting;

namespace Orvanta.Desktop.Tests;

/// <summary>
/// Two real programs in one room against the services on loopback: alice hosts, bob joins her,
/// both walk into the fight, then alice's program is killed and bob plays on with the enemies.
/// The programs write their dumps every half second, so the test follows them without sleeping.
/// It runs alone: the programs keep to the clock, and a starved one would time out of the room.
/// </summary>
[Collection(RealProgramsCollection.Name)]
public sealed class CoopRunTests : IAsyncLifetime
{
    /// <summary>
    /// Counted in frames, at 60 to the second. FightFrame lies just past the script's first side
    /// step at 1420, and Frames (two minutes) has to outlast the whole test, because a program that
    /// exits by itself fails the wait on it.
    /// </summary>
    const int DumpEvery = 30, FightFrame = 1450, MoveWithin = 600, Frames = 7200;
    /// <summary>
    /// Limits each single DumpWhere call, not the test as a whole.
    /// </summary>
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(90);

    readonly string root = Directory.CreateTempSubdirectory("orvanta-coop-").FullName;
    /// <summary>
    /// Start adds each program here, so that DisposeAsync also ends the ones a failed assertion
    /// left running.
    /// </summary>
    readonly List<Program> programs = new();
    RunningServices services = null!;
    RealtimeServers realtime = null!;
    int roomPort, chatPort;
    /// <summary>
    /// Written by the first Start and reused by the second, so both heroes walk the same path.
    /// </summary>
    string? script;

    /// <summary>
    /// The order matters: the realtime servers need the credentials of the started services, and
    /// registering needs the account address.
    /// </summary>
    public async Task InitializeAsync()
    {
        (roomPort, chatPort) = (FreeUdpPort(), FreeUdpPort());
        // Port 0 leaves the choice of port to the system, so later code takes the web addresses
        // from the running services. The two UDP ports are passed to the programs as they stand,
        // so they must be real numbers already.
        var options = new ServicesOptions
        {
            AccountUrl = "http://127.0.0.1:0",
            DataUrl = "http://127.0.0.1:0",
            DataDir = Path.Combine(root, "services"),
            Realtime = $"127.0.0.1:{roomPort}",
            Chat = $"127.0.0.1:{chatPort}",
        };
        services = await ServicesHost.StartAsync(options);
        realtime = RealtimeServers.Start(options, services.Credentials);
        foreach (var user in new[] { "alice", "bob" }) await Register(user);
    }

    public async Task DisposeAsync()
    {
        // The programs go first, so that nothing still writes under root when it is deleted.
        foreach (var program in programs) program.Dispose();
        realtime.Dispose();
        await services.StopAsync();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void The_survivor_of_two_fighting_programs_takes_the_enemies_over_when_the_other_is_killed()
    {
        var alice = Start("alice");
        // Alice's room first, so she is its first player and the one who simulates the enemies.
        alice.DumpWhere(d => d.Life.GetProperty("networkState").GetString() == "Joined");
        var bob = Start("bob", join: "alice");

        // In the fight together: bob sees alice's hero, and alice (the room's first player) simulates the enemies.
        var together = bob.DumpWhere(d => d.Frame >= FightFrame && d.RemoteHero("alice") is not null);
        Assert.False(together.RemoteHero("alice")!.Value.GetProperty("isLocal").GetBoolean());
        // All also holds for an empty list; the Moved check below is what demands at least one
        // live enemy seen in both dumps.
        Assert.True(together.LiveEnemies.All(e => !e.States.GetProperty("isLocal").GetBoolean()), "bob simulates enemies while alice is there: " + together.Summary);
        // Waits at least 30 frames for movement and gives up after MoveWithin, so a standstill
        // fails on the message below instead of running into Bound. From frame 1470, say, a dump
        // counts from 1500 on, and one at 2070 or later ends the wait either way.
        var mirrored = bob.DumpWhere(d => d.Frame >= together.Frame + 30 && (Moved(together, d) || d.Frame >= together.Frame + MoveWithin));
        Assert.True(Moved(together, mirrored), "the enemies stood still on bob's side while alice simulated them");

        alice.Kill();

        // Within a second or so every live enemy is simulated on bob's side, and it goes on fighting there.
        var handed = bob.DumpWhere(d => d.Frame > mirrored.Frame && d.LiveEnemies.All(e => e.States.GetProperty("isLocal").GetBoolean()));
        // 150 frames are 2.5 seconds, or five dump intervals. They count from the last dump read
        // before the kill, so the time taken by the kill itself is included.
        Assert.True(handed.Frame - mirrored.Frame <= 150, $"the enemies were handed over only {handed.Frame - mirrored.Frame} frames after the kill");
        var later = bob.DumpWhere(d => d.Frame >= handed.Frame + 30 && (Moved(handed, d) || d.Frame >= handed.Frame + MoveWithin));
        Assert.True(Moved(handed, later), "the enemies stood still on bob's side after the handover");
        Assert.True(later.RemoteHeroGoneOrAway("alice"), "alice's hero still counts as in play");
        // Checked again on the later dump, so a handover that held only for a moment does not
        // pass.
        Assert.All(later.LiveEnemies, e => Assert.True(e.States.GetProperty("isLocal").GetBoolean()));
        Assert.Contains(later.Menu, new[] { "controllerMenu", "cooldownRespawn" });
        // Bob must still be in the room: losing its first player may not put him out.
        Assert.Equal("Joined", later.Life.GetProperty("networkState").GetString());
    }

    /// <summary>
    /// The heroes walk through the yard's gate into the field until the nearest enemies see them,
    /// then keep stepping from side to side, so the enemies keep chasing (and nobody kills them).
    /// </summary>
    string SkirmishScript()
    {
        // An axis keeps its value until a later step changes it. The heroes go sideways from frame
        // 10 and forward from 400; from 1420 on, axisY 0 stops the advance and axisX flips between
        // -1 and 1 every 120 frames (1420, 1540, 1660 and so on) until the run ends.
        var steps = new List<object> { new { frame = 10, axes = new { axisX = 1 } }, new { frame = 400, axes = new { axisX = 0, axisY = 1 } } };
        for (int frame = 1420, side = -1; frame < Frames; frame += 120, side = -side)
            steps.Add(new { frame, axes = new { axisX = side, axisY = 0 } });
        string file = Path.Combine(root, "skirmish.json");
        File.WriteAllText(file, JsonSerializer.Serialize(steps));
        return file;
    }

    /// <summary>
    /// Pairs enemies by ViewId, so one that died or appeared between the dumps is ignored, and no
    /// common enemy gives false. One enemy beyond 0.05 units is enough: a shift of 0.03 in x and
    /// 0.05 in z is about 0.058 and counts.
    /// </summary>
    static bool Moved(Dump before, Dump after) =>
        before.LiveEnemies.Join(after.LiveEnemies, e => e.ViewId, e => e.ViewId, (a, b) => Vector3.Distance(a.Position, b.Position)).Any(d => d > 0.05f);

    /// <summary>
    /// Returns as soon as the process is launched, not when it has joined; callers wait for that
    /// with DumpWhere.
    /// </summary>
    Program Start(string user, string? join = null)
    {
        string dump = Path.Combine(root, user + ".json");
        // UseShellExecute has to be false for the redirected streams and for the environment
        // variable set below.
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // Each user gets a dump file and data folder of their own, so the two programs never write
        // over each other.
        string[] args =
        [
            Path.Combine(AppContext.BaseDirectory, "orvanta.dll"), "--headless", "--user", user, "--scene", "arena",
            "--input", script ??= SkirmishScript(), "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--dump", dump, "--dump-every", DumpEvery.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(root, user), "--realtime", $"127.0.0.1:{roomPort}", "--chat", $"127.0.0.1:{chatPort}",
            "--account-url", services.AccountAddress, "--data-url", services.DataAddress,
        ];
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (join is not null)
        {
            start.ArgumentList.Add("--join");
            start.ArgumentList.Add(join);
        }
        // The password travels in the environment, not among the arguments.
        start.Environment["ORVANTA_PASSWORD"] = Password(user);
        var program = new Program(user, Process.Start(start)!, dump);
        programs.Add(program);
        return program;
    }

    /// <summary>
    /// Register and Start both derive the password here, so the account and the login agree.
    /// </summary>
    static string Password(string user) => user + "-coop-pass";

    /// <summary>
    /// The reply's text decides whether the account exists; any other answer stops the setup before
    /// a program is started.
    /// </summary>
    async Task Register(string user)
    {
        using var http = new HttpClient();
        var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["usernamePut"] = user, ["passPut"] = Password(user), ["modfairPut"] = "1", ["chalvlPut"] = "1", ["isfairPut"] = "1", ["hardctrPut"] = "1",
        });
        var reply = await http.PostAsync(services.AccountAddress + "/loginpros.php", form);
        Assert.Equal("registration complete", await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Binding to port 0 makes the system pick a free port. The probe closes on return, which
    /// releases the port for the realtime server to bind.
    /// </summary>
    static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    /// <summary>One running program: its process, its log and the dump it rewrites as it goes.</summary>
    sealed class Program : IDisposable
    {
        readonly Process process;
        readonly string name, dumpFile;
        readonly System.Text.StringBuilder log = new();

        public Program(string name, Process process, string dumpFile)
        {
            this.name = name;
            this.process = process;
            this.dumpFile = dumpFile;
            // Both streams must be drained all the time, or the child would block once a pipe is
            // full. The handlers are attached before reading starts, so no line is missed.
            process.OutputDataReceived += (_, e) => Append(e.Data);
            process.ErrorDataReceived += (_, e) => Append(e.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        void Append(string? line)
        {
            // A null line marks the end of the stream.
            if (line is null) return;
            // Output and error lines can arrive on different threads while the test reads the log.
            lock (log) log.AppendLine(line);
        }

        string Log { get { lock (log) return log.ToString(); } }

        /// <summary>The first dump that meets <paramref name="wanted"/>, within the bound; the program must still run.</summary>
        public Dump DumpWhere(Func<Dump, bool> wanted)
        {
            Dump? found = null;
            // An exit also ends the wait, with found still null, so the assertion fails at once
            // with the log instead of after the full Bound. An exception from wanted is not caught
            // and fails the test directly.
            bool met = SpinWait.SpinUntil(() => process.HasExited || (Read() is { } d && wanted(d) && (found = d) is not null), Bound);
            Assert.True(met && found is not null, $"{name}'s dump never got there ({(process.HasExited ? "exited" : "running")}; last: {Read()?.Summary}); its log:\n{Log}");
            return found!;
        }

        Dump? Read()
        {
            // A dump that is missing, locked or half written gives null, and the next poll tries
            // again.
            try { return File.Exists(dumpFile) ? new Dump(JsonDocument.Parse(File.ReadAllBytes(dumpFile)).RootElement) : null; }
            catch (Exception e) when (e is IOException or JsonException) { return null; }
        }

        public void Kill()
        {
            // Waiting for the end makes sure that no further dump is written and that the process
            // has let go of its files.
            process.Kill(entireProcessTree: true);
            Assert.True(process.WaitForExit(10_000), "the killed program did not end");
        }

        public void Dispose()
        {
            // Alice was already killed by the test, so she is only released here.
            if (!process.HasExited) Kill();
            process.Dispose();
        }
    }

    sealed record Enemy(int ViewId, int Owner, Vector3 Position, JsonElement States);

    /// <summary>The parts of a scene dump the room shows in.</summary>
    sealed class Dump(JsonElement root)
    {
        public long Frame { get; } = root.GetProperty("frame").GetInt64();

        /// <summary>
        /// Yields the object along with the component, so callers can get from a match to its
        /// position or its other components.
        /// </summary>
        IEnumerable<(JsonElement Object, JsonElement Component)> Components(string type) =>
            from o in root.GetProperty("objects").EnumerateArray()
            from c in o.GetProperty("components").EnumerateArray()
            where c.GetProperty("type").GetString() == type
            select (o, c);

        /// <summary>The room as this program sees it, for failure messages.</summary>
        public string Summary =>
            $"frame {Frame}, {Life.GetProperty("networkState")} in {Life.GetProperty("lobbyName")} with {Life.GetProperty("playerCount")} players, page {Menu}; heroes: "
            + string.Join(", ", Components("StateManager").Select(p => $"{p.Component.GetProperty("playerOthername")}{(p.Component.GetProperty("isLocal").GetBoolean() ? " (here)" : "")}"))
            + "; enemies (view:owner, * simulated here): " + string.Join(", ", LiveEnemies.Select(e => $"{e.ViewId}:{e.Owner}{(e.States.GetProperty("isLocal").GetBoolean() ? "*" : "")}"));

        /// <summary>
        /// Single throws unless the dump holds exactly one, so a scene without it fails the test
        /// rather than being waited for.
        /// </summary>
        public JsonElement Life => Components("PhotonLobbyLifeManager").Single().Component;

        public string? Menu => Components("MenuManager").Single().Component.GetProperty("currentMenu").GetString();

        /// <summary>
        /// The cast to a nullable makes FirstOrDefault return null when there is no match; a plain
        /// JsonElement is a struct and would come back as an undefined element.
        /// </summary>
        public JsonElement? RemoteHero(string user) =>
            Components("StateManager").Select(p => p.Component)
                .Where(c => !c.GetProperty("isLocal").GetBoolean() && c.GetProperty("playerOthername").GetString() == user)
                .Select(c => (JsonElement?)c).FirstOrDefault();

        /// <summary>The hero of a player who vanished is gone, or stands marked as away until the room lets it go.</summary>
        public bool RemoteHeroGoneOrAway(string user) =>
            !Components("StateManager").Any(p => !p.Component.GetProperty("isLocal").GetBoolean() && p.Component.GetProperty("playerOthername").GetString() == user
                && !(p.Object.GetProperty("components").EnumerateArray().FirstOrDefault(c => c.GetProperty("type").GetString() == "HeroReplica") is { ValueKind: JsonValueKind.Object } r
                     && r.TryGetProperty("playerAway", out var away) && away.GetBoolean()));

        /// <summary>
        /// Dead enemies are left out, so a corpse affects neither the ownership checks nor Moved.
        /// The list is built anew from the JSON on each access.
        /// </summary>
        public IReadOnlyList<Enemy> LiveEnemies =>
            Components("EnemyStates").Where(p => !p.Component.GetProperty("isDead").GetBoolean())
                .Select(p => (p, view: View(p.Object)))
                .Select(e => new Enemy(e.view.GetProperty("ViewId").GetInt32(), e.view.GetProperty("OwnerId").GetInt32(), Position(e.p.Object), e.p.Component)).ToList();

        static JsonElement View(JsonElement o) =>
            o.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "EnemyView");

        static Vector3 Position(JsonElement o)
        {
            var p = o.GetProperty("position");
            return new Vector3(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
        }
    }
}

/// <summary>
/// xUnit ties this to the test class by the shared name; with parallelization disabled, the
/// collection does not run alongside others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealProgramsCollection
{
    public const string Name = "real programs";
}
