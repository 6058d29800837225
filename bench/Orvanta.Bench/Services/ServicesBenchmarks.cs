/*
 * Starts the services host in this process and loads it through one shared HttpClient. Setup
 * creates the account, logs in and keeps the session that later requests send. Both benchmarks
 * hand a request function to Run, which keeps a fixed number of workers busy until a set count is
 * done; the login benchmark also records each request's time for Cleanup to summarise.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Orvanta.Engine.Web;
using Orvanta.Game.Web;
using Orvanta.Services.Hosting;

namespace Orvanta.Bench.Services;

/// <summary>
/// The services host on loopback with SQLite: requests other than the login (a presence write on
/// the data service, the ranking and the other-players list over https) 64 at a time, and logins
/// with the real Argon2id cost 8 at a time. One operation is one request, so the mean is the time
/// per request at that concurrency (throughput = 1 / mean). Goal: at least 10,000 non-login
/// requests a second. Login p50 and p99 are printed at clean-up.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 6)]
public class ServicesBenchmarks
{
    /// <summary>
    /// The totals double as OperationsPerInvoke, which divides the measured time down to one
    /// request, so Run must be given the same number.
    /// </summary>
    const int Requests = 4096, RequestConcurrency = 64, Logins = 16, LoginConcurrency = 8;
    const string Password = "bench-password-1";

    RunningServices host = null!;
    HttpClient http = null!;
    string folder = "", credential = "";
    /// <summary>
    /// Several workers add times at once, so the collection has to be thread-safe.
    /// </summary>
    readonly ConcurrentBag<double> loginMilliseconds = new();

    [GlobalSetup]
    public async Task Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-services-" + Guid.NewGuid().ToString("N"));
        // Port 0 gives each service a free port, and the real addresses are read back from the
        // host. The login limit is raised because every login here comes from one address.
        host = await ServicesHost.StartAsync(
            new ServicesOptions { AccountUrl = "https://127.0.0.1:0", DataUrl = "http://127.0.0.1:0", DataDir = folder, LoginsPerMinutePerAddress = int.MaxValue },
            logging: _ => { });
        // The client accepts just the certificate that matches the host's own file, and refuses a
        // missing one.
        var pin = CertificatePin.FromFile(host.CertificateFile!);
        http = new HttpClient(new SocketsHttpHandler
        {
            MaxConnectionsPerServer = RequestConcurrency,
            SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, _) => certificate is not null && pin.Matches(new(certificate)) },
        });
        // This must come before the first login, which sends the same name and password under
        // other field names.
        await Post(host.AccountAddress + "/loginpros.php", ("usernamePut", "bench"), ("passPut", Password), ("modfairPut", "1"),
            ("chalvlPut", "0"), ("isfairPut", "0"), ("hardctrPut", "0"));
        credential = LoginReply.Parse(await Login()).Session;
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        if (!loginMilliseconds.IsEmpty)
        {
            // Both indexes stay below the length. With 96 samples p50 reads index 48 and p99 reads
            // index 95, the slowest.
            var sorted = loginMilliseconds.Order().ToArray();
            Console.WriteLine($"// login at {LoginConcurrency} at a time: p50 {sorted[sorted.Length / 2]:0.0} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:0.0} ms over {sorted.Length}");
        }
        // The client goes first, then the host, and the folder last, once the host has stopped
        // using its data.
        http.Dispose();
        await host.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The index picks the request in turn, a near-even mix: 1366 status writes and 1365 of each
    /// other kind. Status writes fall on 0, 3, 6 and so on, so the online flag alternates between 0
    /// and 1.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Requests)]
    public Task NonLoginRequest() => Run(Requests, RequestConcurrency, i => (i % 3) switch
    {
        0 => Post(host.DataAddress + "/setstatus.php", ("username", "bench"), ("online", (i & 1).ToString()), ("session", credential)),
        1 => http.GetStringAsync(host.AccountAddress + "/getusers.php"),
        _ => Post(host.AccountAddress + "/otherusers.php", ("username", "bench"), ("session", credential)),
    });

    [Benchmark(OperationsPerInvoke = Logins)]
    public Task PasswordLogin() => Run(Logins, LoginConcurrency, async _ =>
    {
        // The time covers the whole HTTP exchange, not the password hash alone.
        long start = Stopwatch.GetTimestamp();
        string reply = await Login();
        loginMilliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return reply;
    });

    Task<string> Login() => Post(host.AccountAddress + "/loginpros.php", ("usernamePing", "bench"), ("passPing", Password));

    async Task<string> Post(string url, params (string Key, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(static f => new KeyValuePair<string, string>(f.Key, f.Value)));
        using var response = await http.PostAsync(url, content);
        return await response.Content.ReadAsStringAsync();
    }

    static async Task Run(int count, int concurrency, Func<int, Task<string>> request)
    {
        // Starts at -1 so the first increment yields index 0. Workers share the counter, so each
        // index is handed out once, and a worker takes its next index only after its request ends.
        // A failed request ends its worker, and WhenAll reports it after the others finish.
        int next = -1;
        await Task.WhenAll(Enumerable.Range(0, concurrency).Select(async _ =>
        {
            for (int i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
                await request(i);
        }));
    }
}
