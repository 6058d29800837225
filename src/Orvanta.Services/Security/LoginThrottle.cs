using System.Collections.Concurrent;

namespace Orvanta.Services.Security;

/// <summary>
/// Per-account lockout: after a run of failed logins the name is locked, for twice as long with each
/// further failure. Names are tracked whether an account exists or not, so a lock tells nothing.
/// </summary>
public sealed class LoginThrottle(int threshold, TimeSpan lockBase, TimeSpan lockMax, TimeProvider clock)
{
    const int PruneAbove = 10_000;

    sealed class Entry
    {
        public int Failures;
        public DateTimeOffset LockedUntil;
    }

    readonly ConcurrentDictionary<string, Entry> entries = new(StringComparer.Ordinal);

    public bool IsLocked(string key)
    {
        if (!entries.TryGetValue(key, out var entry)) return false;
        lock (entry) return entry.LockedUntil > clock.GetUtcNow();
    }

    /// <summary>Counts a failure; true when it locks the account.</summary>
    public bool Fail(string key)
    {
        if (entries.Count > PruneAbove) Prune();
        var entry = entries.GetOrAdd(key, _ => new Entry());
        lock (entry)
        {
            entry.Failures++;
            if (entry.Failures < threshold) return false;
            double factor = Math.Pow(2, Math.Min(entry.Failures - threshold, 30));
            var length = TimeSpan.FromTicks((long)Math.Min(lockMax.Ticks, lockBase.Ticks * factor));
            entry.LockedUntil = clock.GetUtcNow() + length;
            return true;
        }
    }

    public void Succeed(string key) => entries.TryRemove(key, out _);

    void Prune()
    {
        var now = clock.GetUtcNow();
        foreach (var (key, entry) in entries)
            lock (entry)
                if (entry.LockedUntil < now - lockMax) entries.TryRemove(key, out _);
    }
}
