namespace Orvanta.Bots;

/// <summary>Makes the bots a process runs, each reporting to the stats of the thread that will pump it.</summary>
public static class BotFactory
{
    /// <summary>
    /// Bot <c>i</c> reports to <paramref name="statsFor"/>(<c>i</c>). A room's bots are
    /// consecutive, so a contiguous split keeps rooms on one thread.
    /// </summary>
    public static IReadOnlyList<IBot> Create(BotOptions options, Func<int, BotStats> statsFor)
    {
        var bots = new IBot[options.BotCount];
        for (var i = 0; i < bots.Length; i++)
        {
            var stats = statsFor(i);
            var room = options.FirstRoom + i / options.PerRoom;
            var slot = i % options.PerRoom;
            var user = options.FirstUser + i;
            bots[i] = options.Mode switch
            {
                BotMode.Room => new RoomBot(options.Server, room, slot, options.PerRoom, stats),
                BotMode.Echo => new EchoBot(options.Server, room, slot, options.PerRoom, stats),
                BotMode.Idle => new IdleBot(options.Server, user),
                _ => new ChatBot(options.Server, user, options.Publisher && i == 0, stats),
            };
        }
        return bots;
    }
}
