namespace Orvanta.Realtime.Transport;

/// <summary>A token bucket per session: a burst is allowed, a steady flood above the rate is dropped.</summary>
internal sealed class RateLimiter(float perSecond, float burst)
{
    private readonly float capacity = burst;
    private float tokens = burst;

    public bool TryTake()
    {
        if (tokens < 1)
            return false;
        tokens--;
        return true;
    }

    public void Refill(float seconds) => tokens = Math.Min(capacity, tokens + perSecond * seconds);
}
