/*
 * Runs the load bots through login, settling and traffic in each listed mode. The test binds a
 * server, points the bots at its port and steps both sides with Pump until the bots are ready,
 * then starts the traffic and lets it run for a fixed time. Received counts and the shared
 * statistics show whether the bots heard anything.
 */
using System.Net;
using Orvanta.Bots;
using Orvanta.Realtime.Chat;
using Orvanta.Realtime.Rooms.Server;
using Orvanta.Realtime.Transport;

namespace Orvanta.Realtime.Tests.Bots;

/// <summary>
/// The load bots against real servers on loopback, stepped by hand: a protocol change that the
/// bots stop speaking shows here instead of as an empty load report.
/// </summary>
public sealed class BotProtocolTests
{
    const float Step = 1f / 60;

    /// <summary>
    /// Idle bots must log in and settle but hear nothing, so their row expects no traffic. The room
    /// row passes 0 users, which the options raise to 1.
    /// </summary>
    [Theory]
    [InlineData(BotMode.Room, 2, 2, 0, true)]
    [InlineData(BotMode.Chat, 1, 1, 3, true)]
    [InlineData(BotMode.Idle, 1, 1, 3, false)]
    public void Every_bot_logs_in_gets_where_its_mode_puts_it_and_hears_the_others(BotMode mode, int rooms, int perRoom, int users, bool hearsTraffic)
    {
        using var server = Server(mode);
        // Port 0 lets the system choose a free port, so Bind has to come before server.Port is
        // read for the options.
        server.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var options = new BotOptions
        {
            Mode = mode, Server = new IPEndPoint(IPAddress.Loopback, server.Port),
            Rooms = rooms, PerRoom = perRoom, Users = Math.Max(1, users), Publisher = true,
        };
        // The factory hands this one object to the bots it creates, so Records covers the whole
        // swarm.
        var stats = new BotStats();
        var bots = BotFactory.Create(options, _ => stats);
        var swarm = new BotSwarm(bots);
        try
        {
            // At most 600 steps of 1/60 s, or 10 simulated seconds. Running out is not an error
            // here; the assertion below reports the bot that did not settle.
            for (var step = 0; step < 600 && swarm.ReadyCount < bots.Count; step++)
                Pump(server, swarm);
            // Traffic starts after the wait, so messages are not sent to bots still logging in.
            // The 60 steps that follow are one simulated second.
            swarm.BeginTraffic();
            for (var step = 0; step < 60; step++)
                Pump(server, swarm);

            Assert.All(bots, bot => Assert.True(bot.Authenticated && bot.Ready, "a bot did not log in and settle"));
            Assert.All(bots, bot => Assert.Equal(hearsTraffic, bot.Received > 0));
            Assert.Equal(hearsTraffic, stats.Records.Count > 0);
        }
        finally
        {
            foreach (var bot in bots)
                bot.Dispose();
        }
    }

    static ServiceServer Server(BotMode mode) => mode == BotMode.Chat
        ? new ChatServer(new BotCredential())
        : new RoomServer(new BotCredential());

    /// <summary>
    /// Both sides advance by the same step on the test's thread, which keeps their clocks together.
    /// </summary>
    static void Pump(ServiceServer server, BotSwarm swarm)
    {
        server.Pump(Step);
        swarm.Step(Step);
    }
}
