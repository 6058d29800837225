namespace Orvanta.Bench.Realtime.Load;

/// <summary>Authenticated idle sessions: the server's CPU with them and without, and the managed memory each one takes.</summary>
sealed record IdleResult(int Sessions, double Cores, double EmptyCores, double BytesPerSession)
{
    /// <summary>The CPU the sessions add (their pings and timers), above the empty server loop.</summary>
    public double CoresPerSession => Math.Max(0, Cores - EmptyCores) / Math.Max(1, Sessions);

    /// <summary>Sessions one core could hold at that cost, extrapolated linearly.</summary>
    public double SessionsPerCore => CoresPerSession > 0 ? 1 / CoresPerSession : double.PositiveInfinity;
}
