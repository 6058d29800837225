using Microsoft.Extensions.Logging;
using Orvanta.Services.Hosting;

namespace Orvanta.Services.Tests;

/// <summary>
/// A real host on loopback (free ports, its own data folder), with a hand-moved clock and captured
/// logs; users registered through it are remembered so each test class pays the password hashing once.
/// </summary>
public class ServiceHostFixture : IAsyncLifetime
{
    readonly Dictionary<string, Task<Session>> users = new(StringComparer.Ordinal);

    public ServiceHostFixture() : this(DatabaseProvider.Sqlite, null) { }

    protected ServiceHostFixture(DatabaseProvider provider, string? connectionString)
    {
        Options = new ServicesOptions
        {
            AccountUrl = "https://127.0.0.1:0",
            DataUrl = "http://127.0.0.1:0",
            DataDir = Directory.CreateTempSubdirectory("orvanta-services-").FullName,
            Database = provider,
            ConnectionString = connectionString,
            LoginsPerMinutePerAddress = 10_000,
            LockoutThreshold = 3,
        };
    }

    public ServicesOptions Options { get; }

    /// <summary>Why the scenarios on this fixture cannot run, when they cannot.</summary>
    public string? SkipReason { get; protected set; }
    internal ManualClock Clock { get; } = new();
    internal CapturedLog Log { get; } = new();
    public RunningServices Host { get; private set; } = null!;
    internal ServiceClient Client { get; private set; } = null!;
    bool started;

    public virtual async Task InitializeAsync()
    {
        Host = await ServicesHost.StartAsync(Options, Clock, logging => logging.AddProvider(Log).SetMinimumLevel(LogLevel.Information));
        Client = new ServiceClient(Host);
        started = true;
    }

    /// <summary>A registered and logged-in user of this host; the name is made unique per fixture.</summary>
    internal Task<Session> User(string name, int chaLvl = 0, int isFair = 1, int hardCtr = 1)
    {
        lock (users)
        {
            if (!users.TryGetValue(name, out var session))
                users[name] = session = Client.RegisterAndLogin(name, "pass-" + name + "-1234", chaLvl, isFair, hardCtr);
            return session;
        }
    }

    public virtual async Task DisposeAsync()
    {
        if (started)
        {
            Client.Dispose();
            await Host.DisposeAsync();
        }
        try { Directory.Delete(Options.DataDir, recursive: true); }
        catch (IOException) { }
    }
}
