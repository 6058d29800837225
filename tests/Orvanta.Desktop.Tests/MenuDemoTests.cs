/*
 * Drives the program headless from the menu to a logged-in player, with the account and data
 * services on loopback ports written to the settings beforehand. The first test plays the menu
 * demo and checks the character selection page in the dump. The second repeats that demo to create
 * the account, then starts again with the same data folder and logs in from the command line, so
 * its two runs must stay in that order. The last checks that a user name without a password ends
 * as a usage error.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Orvanta.Desktop.Running;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Storage;
using Orvanta.Game.Web;

namespace Orvanta.Desktop.Tests;

/// <summary>The menu demo through the program: keys and typing register an account, log in and reach character selection.</summary>
public sealed class MenuDemoTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps test instances, and test processes running at the same
    /// time, out of each other's folders.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-menu-test-" + Guid.NewGuid().ToString("N"));

    public MenuDemoTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_menu_demo_registers_logs_in_and_opens_character_selection_on_the_first_class()
    {
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "menu-login.json");
        var dump = Path.Combine(folder, "menu.json");
        var errors = new StringWriter();
        string data = Path.Combine(folder, "data");
        // Ports of its own, so the program's own services never meet another test's.
        var settings = new SettingsStore(StoragePaths.ForDataDir(data), new Log());
        // The addresses are set through the same store and data folder the program is then started
        // with, which is how the run picks them up without address options.
        settings.SetString(ServiceAddresses.AccountKey, $"https://127.0.0.1:{FreePort()}");
        settings.SetString(ServiceAddresses.DataKey, $"http://127.0.0.1:{FreePort()}");
        // Must come before the run: the values reach the program only through the saved settings.
        Assert.True(settings.Save());
        int code = DesktopProgram.Run(["--headless", "--input", demo, "--frames", "120", "--dump", dump, "--data-dir", data], new StringWriter(), errors);

        Assert.True(code == 0, errors.ToString());
        var root = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement;
        Assert.Equal("menu", root.GetProperty("scene").GetString());
        var objects = root.GetProperty("objects").EnumerateArray().ToList();
        // Looks an object up by its unique name; a missing or doubled name throws instead of
        // reading as inactive.
        bool Active(string name) => objects.Single(o => o.GetProperty("name").GetString() == name).GetProperty("active").GetBoolean();
        Assert.True(Active("charaSelect"), errors.ToString());
        Assert.False(Active("loginPage"));
        Assert.False(Active("regisPage"));
        var select = objects.SelectMany(o => o.GetProperty("components").EnumerateArray()).Single(c => c.GetProperty("type").GetString() == "CharaSelectMgr");
        // Index 0 is the first class, selected without the demo having to be read for a choice.
        Assert.Equal(0, select.GetProperty("selectedClass").GetInt32());
        // The login page's line keeps the profile code the service answered.
        var lines = objects.Where(o => o.GetProperty("name").GetString() == "resultLogin")
            .Select(o => o.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == "UiText").GetProperty("text").GetString())
            .ToList();
        // Several objects may bear the name resultLogin, so it is enough that one line fits: "C-1"
        // followed by three more characters, six in all.
        Assert.Contains(lines, l => l!.StartsWith("C-1", StringComparison.Ordinal) && l.Length == 6);
        // The password typed in the demo must not leak into the dump, whose text is searched as a
        // whole.
        Assert.DoesNotContain("demo-pass-1234", File.ReadAllText(dump));
    }

    // A second run logs in from the command line alone and enters play online: the room server
    // hosted beside the account service takes the session the login gave.
    [Fact]
    public void User_logs_in_without_the_menu_and_enters_play_in_its_own_room()
    {
        string data = Path.Combine(folder, "data");
        var settings = new SettingsStore(StoragePaths.ForDataDir(data), new Log());
        settings.SetString(ServiceAddresses.AccountKey, $"https://127.0.0.1:{FreePort()}");
        settings.SetString(ServiceAddresses.DataKey, $"http://127.0.0.1:{FreePort()}");
        Assert.True(settings.Save());
        var errors = new StringWriter();
        var demo = Path.Combine(AppContext.BaseDirectory, "demos", "menu-login.json");
        // This run is only here to register the account in the data folder; it writes no dump, and
        // its exit code is the one thing checked.
        Assert.Equal(0, DesktopProgram.Run(["--headless", "--input", demo, "--frames", "120", "--data-dir", data], new StringWriter(), errors));

        var dump = Path.Combine(folder, "play.json");
        int rooms;
        // Binding to port 0 lets the system choose a free UDP port. The probe is disposed at the
        // end of this statement, before the program needs to bind the same number.
        using (var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0))) rooms = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
        // The password travels by environment variable, not as an argument. The variable belongs
        // to the whole process, so the finally block below removes it even when the run throws;
        // setting null deletes it.
        Environment.SetEnvironmentVariable(DesktopProgram.PasswordVariable, "demo-pass-1234");
        int code;
        try
        {
            code = DesktopProgram.Run(["--headless", "--user", "demo_hero", "--frames", "240", "--dump", dump, "--data-dir", data,
                "--realtime", $"127.0.0.1:{rooms}", "--chat", $"127.0.0.1:{rooms + 1}"], new StringWriter(), errors);
        }
        finally { Environment.SetEnvironmentVariable(DesktopProgram.PasswordVariable, null); }

        Assert.True(code == 0, errors.ToString());
        var root = JsonDocument.Parse(File.ReadAllBytes(dump)).RootElement;
        // A save that never played starts in the tutorial.
        Assert.Equal("tutorial", root.GetProperty("scene").GetString());
        var life = root.GetProperty("objects").EnumerateArray().SelectMany(o => o.GetProperty("components").EnumerateArray())
            .Single(c => c.GetProperty("type").GetString() == "PhotonLobbyLifeManager");
        // Joined shows that the room server accepted the session from the login; a refused player
        // would be dumped as Offline.
        Assert.Equal("Joined", life.GetProperty("networkState").GetString());
        // The room name is "stone001" followed by the account name, here demo_hero, which makes it
        // this player's own room.
        Assert.Equal("stone001demo_hero", life.GetProperty("lobbyName").GetString());
        Assert.DoesNotContain("demo-pass-1234", File.ReadAllText(dump));
    }

    [Fact]
    public void User_without_the_password_variable_is_a_plain_usage_error()
    {
        var errors = new StringWriter();
        int code = DesktopProgram.Run(["--headless", "--user", "nobody", "--frames", "5", "--data-dir", Path.Combine(folder, "d")], new StringWriter(), errors);
        // Exit code 2 is a refused command line, as distinct from 0 for a finished run. The case
        // relies on the password variable being unset, which the login test restores.
        Assert.Equal(2, code);
        Assert.Contains("ORVANTA_PASSWORD", errors.ToString());
    }

    /// <summary>
    /// Gets a free TCP port by listening on port 0 and reading back the number the system chose.
    /// The listener closes when the method returns, so that the service can bind the port
    /// afterwards.
    /// </summary>
    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
