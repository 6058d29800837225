namespace Orvanta.Bots;

/// <summary>
/// The bots one thread pumps. Connections start a few per step, so a thousand requests do not
/// hit the server's socket in one burst.
/// </summary>
public sealed class BotSwarm(IReadOnlyList<IBot> bots, int startsPerStep = 25)
{
    int started;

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

    public void Step(float seconds)
    {
        for (var n = 0; n < startsPerStep && started < bots.Count; n++)
            bots[started++].Start();
        for (var i = 0; i < started; i++)
            bots[i].Service(seconds);
    }
}
