/*
 * Calls the program's entry point with awkward arguments and checks the exit code, the error text
 * and what is left on disk. Run expands the placeholders, adds a data folder where the case gives
 * none, and returns the code with both captured outputs. The theory takes its cases from Cases and
 * expands the expected message in the same way. The remaining tests cover a refused run's lack of
 * side effects, the help text and a headless start of the lobby.
 */
using Orvanta.Desktop.Running;

namespace Orvanta.Desktop.Tests;

/// <summary>
/// The program's edges through its entry point: what it refuses before a run, and how. "{dir}"
/// in an argument is a fresh empty folder, "{file}" a regular file in it. Unwritable places are
/// paths under a file, which no user can write, root included.
/// </summary>
public sealed class ProgramEdgeTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "orvanta-edge-test-" + Guid.NewGuid().ToString("N"));

    public ProgramEdgeTests()
    {
        Directory.CreateDirectory(dir);
        // This is the file that "{file}" stands for. It also serves as a path that cannot have
        // children, which makes every path below it unwritable.
        File.WriteAllText(Path.Combine(dir, "file"), "not a folder");
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    (int Code, string Output, string Errors) Run(string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The placeholders are replaced here, at run time, because the folder's name differs for
        // each test instance.
        var expanded = args.Select(a => a.Replace("{dir}", dir).Replace("{file}", Path.Combine(dir, "file"))).ToArray();
        // Every run keeps its settings in the test folder unless the case is about --data-dir.
        string[] all = expanded.Contains("--data-dir") ? expanded : [.. expanded, "--data-dir", Path.Combine(dir, "data")];
        // The program writes to the two writers passed in and not to the console, so tests can
        // read normal output and errors apart.
        int code = DesktopProgram.Run(all, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// Each row holds the arguments, the expected exit code and a part of the expected error text.
    /// The member is static, as MemberData requires, and so cannot know the instance's folder; that
    /// is why rows use placeholders. The number 99999999999 is beyond a 32-bit integer, whose
    /// largest value is 2147483647, and must be reported as too large, not as malformed. Likewise
    /// 1e99 is beyond the range of a float.
    /// </summary>
    public static TheoryData<string[], int, string> Cases() => new()
    {
        { ["--headless", "--frames", "2", "--data-dir", ""], 2, "--data-dir needs a value, not an empty one" },
        { ["--headless", "--frames", "2", "--data-dir", "{file}"], 2, "is a file, not a folder" },
        { ["--headless", "--frames", "2", "--data-dir", "{file}/orvanta"], 2, "is a file, so no folder can be made inside it" },
        { ["--headless", "--frames", "2", "--data-dir", "{dir}/data", "--dump", "{dir}"], 2, "--dump cannot be written: '{dir}' is a folder, not a file" },
        { ["--headless", "--frames", "2", "--dump", "{file}/out/dump.json"], 2, "--dump cannot be written: '{file}' is a file" },
        { ["--frames", "2", "--screenshot", "{file}/shot.png"], 2, "--screenshot cannot be written: '{file}' is a file" },
        { ["--frames", "2", "--screenshot", "{dir}"], 2, "--screenshot cannot be written: '{dir}' is a folder" },
        { ["--headless", "--frames", "99999999999"], 2, "--frames 99999999999 is too large (at most 2147483647)" },
        { ["--headless", "--frames", "2", "--seed", "99999999999"], 2, "--seed 99999999999 is too large" },
        { ["--headless", "--frames", "2", "--seed", "-99999999999"], 2, "--seed -99999999999 is too small" },
        { ["--headless", "--frames", "2", "--fixed-dt", "1e99"], 2, "--fixed-dt 1e99 is too large (at most 1 second)" },
        { ["--headless", "--seconds", "1e12"], 2, "--seconds 1e12 is too large" },
        { ["--frames", "2", "--screenshot", "{dir}/a.png", "--at-frame", "99999999999"], 2, "--at-frame 99999999999 is too large" },
        // A writable dump in a folder that does not exist yet is fine: the folder is made at the end.
        { ["--headless", "--frames", "2", "--dump", "{dir}/new/dump.json"], 0, "" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Edges_end_with_their_exit_code_and_message(string[] args, int code, string message)
    {
        var (actual, _, errors) = Run(args);
        Assert.True(actual == code, $"exit {actual}, expected {code}: {errors}");
        // The program reports real paths, so the expected text gets the same replacements as the
        // arguments before it is searched for.
        Assert.Contains(message.Replace("{dir}", dir).Replace("{file}", Path.Combine(dir, "file")), errors);
        if (code != 0) Assert.DoesNotContain("   at ", errors); // a message, not a stack trace
    }

    [Fact]
    public void A_refused_run_writes_nothing()
    {
        // The data folder asked for here is a valid one; only the dump path is at fault, as it
        // lies under a regular file.
        var (code, _, _) = Run(["--headless", "--frames", "2", "--data-dir", "{dir}/data", "--dump", "{file}/dump.json"]);
        Assert.Equal(2, code);
        // Only the constructor's file may remain. Had the program made the data folder before
        // checking the dump path, a second entry would appear here.
        Assert.Equal([Path.Combine(dir, "file")], Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void Help_lists_the_scenes_by_build_index_and_name()
    {
        var (code, output, _) = Run(["--help"]);
        Assert.Equal(0, code);
        Assert.Contains("--data-dir DIR", output);
        // The patterns leave the width of the spacing open but fix the index, the name and the
        // start of the line.
        Assert.Matches(@"\n\s+0\s+menu\s+\(a plain start opens this\)", output);
        Assert.Matches(@"\n\s+1\s+arena\s*\n", output);
        // One pattern spans scenes 2 to 7, so they must stand on consecutive lines in build order,
        // with nothing after the names of 2 to 6.
        Assert.Matches(@"\n\s+2\s+lobby\s*\n\s+3\s+tutorial\s*\n\s+4\s+town\s*\n\s+5\s+crypt\s*\n\s+6\s+thornwood\s*\n\s+7\s+sandbox", output);
    }

    [Fact]
    public void The_ready_lobby_runs_headless_without_a_room_service_and_dumps_its_waiting_state()
    {
        // The lobby is opened by its build index, 2, and the dump's scene name below confirms that
        // the index led there.
        var (code, _, errors) = Run(["--headless", "--scene", "2", "--frames", "30", "--dump", "{dir}/lobby.json"]);
        Assert.True(code == 0, errors);
        var root = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(dir, "lobby.json"))).RootElement;
        Assert.Equal("lobby", root.GetProperty("scene").GetString());
        var objects = root.GetProperty("objects").EnumerateArray().ToList();
        var lobby = objects.Single(o => o.GetProperty("name").GetString() == "PhotonNetworkManager")
            .GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "ReadyLobby");
        // Nobody has joined without a room service, so the lobby is not ready and the label
        // further down must count 0 players.
        Assert.False(lobby.GetProperty("goodPrepare").GetBoolean());
        Assert.Equal(10, lobby.GetProperty("lobbyLayout").GetProperty("curCount").GetSingle());
        var count = objects.Single(o => o.GetProperty("name").GetString() == "lobbyNumPlayer")
            .GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "UiText");
        Assert.Equal("Lobby 0 player(s)", count.GetProperty("text").GetString());
    }
}
