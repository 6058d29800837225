namespace Orvanta.Bots;

/// <summary>
/// The bots one thread pumps. Connections start at a steady rate, so thousands of requests do
/// not hit the server's socket in one burst and overflow its receive buffer.
/// </summary>
public sealed class BotSwarm(IReadOnlyList<IBot> bots, float startsPerSecond = 150)
{
    int started;
    float startCredit = 1;

    public IReadOnlyList<IBot> Bots => bots;

    public int ReadyCount
    {
        get
        {
            var ready = 0;
            for (var i = 0; i < started; i++)
                ready += bots[i].Ready ? 1 : 0;
            return ready;
        }
    }

    public void BeginTraffic()
    {
        foreach (var bot in bots)
            bot.BeginTraffic();
    }

    public void Step(float seconds)
    {
        startCredit = Math.Min(startCredit + seconds * startsPerSecond, startsPerSecond);
        for (; startCredit >= 1 && started < bots.Count; startCredit--)
            bots[started++].Start();
        for (var i = 0; i < started; i++)
            bots[i].Service(seconds);
    }
}
