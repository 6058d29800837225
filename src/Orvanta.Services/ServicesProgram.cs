/*
 * Runs the account and data services as a standalone process, together with whichever realtime
 * servers the options turn on. Options are read first, then the web host starts, and the realtime
 * servers are built last because they take the host's credential check.
 */
using Orvanta.Services.Hosting;

namespace Orvanta.Services;

/// <summary>The account and data web services on their own: the same host the game starts when none answer.</summary>
static class ServicesProgram
{
    static async Task<int> Main(string[] args)
    {
        try
        {
            var options = ServicesConfiguration.Read(args, AppContext.BaseDirectory);
            await using var running = await ServicesHost.StartAsync(options);
            await Console.Out.WriteLineAsync($"account service at {running.AccountAddress}, data service at {running.DataAddress}");
            if (running.CertificateFile is not null) await Console.Out.WriteLineAsync($"certificate for pinning: {running.CertificateFile}");
            // Declared after the host, so it is disposed first: the realtime servers end before
            // the host that supplies their credential check.
            using var realtime = RealtimeServers.Start(options, running.Credentials);
            if (realtime.RoomPort is { } roomPort) await Console.Out.WriteLineAsync($"room server on UDP port {roomPort}");
            if (realtime.ChatPort is { } chatPort) await Console.Out.WriteLineAsync($"chat server on UDP port {chatPort}");
            await running.WaitForShutdownAsync();
            return 0;
        }
        catch (OptionsException e)
        {
            await Console.Error.WriteLineAsync(e.Message);
            // Bad options end with exit code 2; other exceptions are not caught here.
            return 2;
        }
    }
}
