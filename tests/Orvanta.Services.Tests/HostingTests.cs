/*
 * Checks how the services read their options and how a started host behaves from outside. The
 * first tests call ServicesConfiguration.Read directly and need no host. The others start
 * ServicesHost on a temporary folder and talk to it through ServiceClient, taking the addresses
 * from the host because the ports are chosen at start. The restart test depends on its order: the
 * first host must be shut down before the second opens the same folder.
 */
using Orvanta.Engine.Web;
using Orvanta.Game.Web;
using Orvanta.Services.Hosting;

namespace Orvanta.Services.Tests;

public sealed class HostingTests
{
    /// <summary>
    /// Each row pairs a command line with the start of the message it must cause. Apart from the
    /// empty one, the rows give a data folder, so the error comes from the option under test and
    /// not from the missing folder.
    /// </summary>
    public static TheoryData<string[], string> BadCommandLines => new()
    {
        { ["--data-dir", "/tmp/x", "--bogus", "1"], "unknown option --bogus" },
        { ["--data-dir", "/tmp/x", "--account-url", "ftp://127.0.0.1:1"], "--account-url 'ftp://127.0.0.1:1' is not an http or https address" },
        { ["--data-dir", "/tmp/x", "--data-url", "http://127.0.0.1:1/sub"], "--data-url 'http://127.0.0.1:1/sub' must be a base address without a path" },
        { ["--data-dir", "/tmp/x", "--account-url", "https://example.org"], "--account-url 'https://example.org' needs an IP address or localhost to listen on" },
        { [], "--data-dir is needed: the folder for the database and the certificate" },
        { ["--data-dir", "/tmp/x", "--database", "Postgres"], "the PostgreSQL database needs --connection-string" },
        { ["--data-dir", "/tmp/x", "--database", "Oracle"], "Failed to convert configuration value 'Oracle' at 'Services:Database' to type 'Orvanta.Services.Hosting.DatabaseProvider'." },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_command_line_that_cannot_be_used_names_the_problem(string[] args, string message)
    {
        // Read looks for appsettings.json in the folder it is given, so a temporary one keeps
        // settings from elsewhere out of the result.
        using var temp = new TempFolder();
        string folder = temp.Path;
        var e = Assert.Throws<OptionsException>(() => ServicesConfiguration.Read(args, folder));
        // Only the beginning is compared, which leaves room for further text after the named
        // problem.
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void The_command_line_wins_over_the_settings_file()
    {
        using var temp = new TempFolder();
        string folder = temp.Path;
        // The file sets three values and the command line just one of them, so the test sees both
        // the override and what is left alone.
        File.WriteAllText(Path.Combine(folder, "appsettings.json"),
            """{ "Services": { "DataDir": "/srv/from-file", "DataUrl": "http://127.0.0.1:9000", "LockoutThreshold": 9 } }""");
        var options = ServicesConfiguration.Read(["--data-url", "http://localhost:9100"], folder);
        // Port 9100 replaces the file's 9000, while the folder and the threshold of 9 still come
        // from the file: sources are combined value by value.
        Assert.Equal(("/srv/from-file", "http://localhost:9100", 9), (options.DataDir, options.DataUrl, options.LockoutThreshold));
    }

    [Fact]
    public async Task A_restart_on_the_same_folder_keeps_accounts_saves_and_the_certificate()
    {
        using var folder = new TempFolder();
        // Port 0 lets the system pick a free port, so tests do not collide. Both hosts use these
        // options and may get different ports, which is why addresses are never written out.
        var options = new ServicesOptions { AccountUrl = "https://127.0.0.1:0", DataUrl = "http://localhost:0", DataDir = folder.Path };
        string pin;
        // The braces end the first host's life here: it is disposed before the second one starts
        // on the same data folder.
        await using (var first = await ServicesHost.StartAsync(options, logging: _ => { }))
        {
            // The pin is kept outside the block, because it must be compared after the first host
            // is gone.
            pin = CertificatePin.FromFile(first.CertificateFile!).Hex;
            using var client = new ServiceClient(first);
            Assert.Equal("ok", (await client.Get(first.AccountAddress + "/health")).Text);
            var user = await client.RegisterAndLogin("rs-uma", "restart-pass-1", 1, 0, 0);
            await client.PostMultipart("/updatebin.php", [7, 7, 7], ("username", user.Name), ("session", user.Credential));
        }
        await using var second = await ServicesHost.StartAsync(options, logging: _ => { });
        Assert.Equal(pin, CertificatePin.FromFile(second.CertificateFile!).Hex);
        using var again = new ServiceClient(second); // pins the certificate file: a new certificate would fail here
        // Logs in without registering again, so success means the account was read back from the
        // folder.
        var login = LoginReply.Parse((await again.Login("rs-uma", "restart-pass-1")).Text);
        Assert.Equal("C-1100", login.Code);
        string save = (await again.PostMultipart("/downloadbin.php", null, ("username", "rs-uma"), ("session", login.Session))).Text;
        Assert.Equal([7, 7, 7], CloudSaveReply.Decode(save)!);
        string metrics = (await again.Get(second.DataAddress + "/metrics")).Text;
        // The first host had a login too, yet the count is 1: the counters belong to a running
        // host and start over, unlike the stored data.
        Assert.Contains("orvanta_logins_total{result=\"success\"} 1", metrics);
        Assert.Contains("orvanta_requests_total{service=\"data\",path=\"/downloadbin.php\",status=\"200\"} 1", metrics);
        Assert.Contains("orvanta_request_seconds_count{service=\"account\",path=\"/loginpros.php\"} 1", metrics);
    }

    [Fact]
    public async Task Each_service_answers_only_its_own_paths()
    {
        using var folder = new TempFolder();
        var options = new ServicesOptions { AccountUrl = "https://127.0.0.1:0", DataUrl = "http://127.0.0.1:0", DataDir = folder.Path };
        await using var host = await ServicesHost.StartAsync(options, logging: _ => { });
        using var client = new ServiceClient(host);
        // The data address must not serve this page, although the same path is answered elsewhere
        // in the service.
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await client.Get(host.DataAddress + "/getusers.php")).Status);
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await client.Get(host.AccountAddress + "/nothing.php")).Status);
        // A known path asked for with GET gives 405, which sets it apart from the 404 for an
        // unknown one.
        Assert.Equal(System.Net.HttpStatusCode.MethodNotAllowed, (await client.Get(host.AccountAddress + "/loginpros.php")).Status);
        // A form with neither login nor registration fields gets the ordinary failure text, not a
        // server error.
        Assert.Equal("login failed", (await client.Post("/loginpros.php", ("something", "else"))).Text);
    }
}
