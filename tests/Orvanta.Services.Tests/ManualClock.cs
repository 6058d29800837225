namespace Orvanta.Services.Tests;

/// <summary>A clock the tests move by hand, so expiry and lockouts need no waiting.</summary>
sealed class ManualClock : TimeProvider
{
    DateTimeOffset now = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}
