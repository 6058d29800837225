/*
 * Builds one set of stores over the same Database when the object is created, and the handler
 * classes given this object work through them. The throttle takes its lockout settings from the
 * options and its time from the same clock as NowTicks, so a different TimeProvider moves both
 * together.
 */
using Orvanta.Services.Hosting;
using Orvanta.Services.Operations;
using Orvanta.Services.Security;
using Orvanta.Services.Storage;

namespace Orvanta.Services.Endpoints;

/// <summary>What the handlers share: the stores, the password and login guards, the clock and the counters.</summary>
sealed class Backend(Database database, ServicesOptions options, TimeProvider clock, ServiceMetrics metrics)
{
    public Database Database { get; } = database;
    public UserStore Users { get; } = new(database);
    public ProgressStore Progress { get; } = new(database);
    public FriendStore Friends { get; } = new(database);
    public SaveStore Saves { get; } = new(database);
    public SessionStore Sessions { get; } = new(database);
    public PasswordHasher Passwords { get; } = new();
    public LoginThrottle Throttle { get; } = new(options.LockoutThreshold, options.LockoutBase, options.LockoutMax, clock);
    public ServicesOptions Options { get; } = options;
    public TimeProvider Clock { get; } = clock;
    public ServiceMetrics Metrics { get; } = metrics;

    public long NowTicks => Clock.GetUtcNow().UtcTicks;
}
