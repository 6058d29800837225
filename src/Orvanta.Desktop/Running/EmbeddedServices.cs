using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;
using Orvanta.Engine;
using Orvanta.Engine.Web;
using Orvanta.Game.Web;
using Orvanta.Services.Hosting;

namespace Orvanta.Desktop.Running;

/// <summary>
/// The account and data services inside the program, started when nothing answers at the
/// configured loopback addresses, so a plain start needs nothing else. The certificate is made or
/// read first and pinned before the host starts in the background.
/// </summary>
internal sealed class EmbeddedServices : IDisposable, Orvanta.Realtime.Rooms.ICredentialCheck
{
    static readonly TimeSpan ProbeTime = TimeSpan.FromMilliseconds(250), StopTime = TimeSpan.FromSeconds(10);

    readonly Task<RunningServices> starting;
    readonly Engine.Diagnostics.Log log;

    RunningServices? running;

    EmbeddedServices(Task<RunningServices> starting, Engine.Diagnostics.Log log)
    {
        this.starting = starting;
        this.log = log;
        _ = KeepWhenStarted();
    }

    // A host that fails to start is reported by Dispose; until it listens, no session is valid.
    async Task KeepWhenStarted()
    {
        try { Volatile.Write(ref running, await starting.ConfigureAwait(false)); }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.Net.Sockets.SocketException) { }
    }

    public static EmbeddedServices? StartIfNoneAnswer(GameEngine engine)
    {
        string account = ServiceAddresses.Account(engine.Settings), data = ServiceAddresses.Data(engine.Settings);
        if (!Uri.TryCreate(account, UriKind.Absolute, out var accountUri) || !Uri.TryCreate(data, UriKind.Absolute, out var dataUri)
            || !accountUri.IsLoopback || !dataUri.IsLoopback)
            return null;
        string dataDir = Path.Combine(engine.Paths.DataFolder, "services");
        if (Answers(accountUri) || Answers(dataUri))
        {
            // Another window of this player hosts them from the same folder: trust the certificate it made there.
            PinKept(engine, account, accountUri, dataDir);
            return null;
        }

        var options = new ServicesOptions { AccountUrl = account, DataUrl = data, DataDir = dataDir };
        try
        {
            Directory.CreateDirectory(options.DataDir);
            if (accountUri.Scheme == Uri.UriSchemeHttps)
                using (var certificate = SelfSignedCertificate.LoadOrCreate(options.DataDir))
                    engine.Web.PinCertificate(account, CertificatePin.Of(certificate));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
            engine.Log.Warning($"local services not started: {e.Message}");
            return null;
        }
        var starting = Task.Run(() => ServicesHost.StartAsync(options, logging: static l => l.SetMinimumLevel(LogLevel.None)));
        return new EmbeddedServices(starting, engine.Log);
    }

    static void PinKept(GameEngine engine, string account, Uri accountUri, string dataDir)
    {
        string pem = Path.Combine(dataDir, SelfSignedCertificate.PublicFile);
        if (accountUri.Scheme != Uri.UriSchemeHttps || !File.Exists(pem)) return;
        try { engine.Web.PinCertificate(account, CertificatePin.FromFile(pem)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            engine.Log.Warning($"the services' certificate at {pem} could not be read: {e.Message}");
        }
    }

    /// <summary>The room and chat servers hosted here accept exactly the sessions these services gave out.</summary>
    public bool IsValid(string user, string credential) => Volatile.Read(ref running)?.Credentials.IsValid(user, credential) ?? false;

    /// <summary>Waits until the host listens (or failed to start); a headless run starts only then, so its first request finds it.</summary>
    public void WaitUntilStarted() => SpinWait.SpinUntil(() => starting.IsCompleted, StopTime);

    /// <summary>Stops the host, letting requests under way finish; a host that never started is reported.</summary>
    public void Dispose()
    {
        SpinWait.SpinUntil(() => starting.IsCompleted, StopTime);
        if (starting.IsFaulted)
        {
            log.Warning($"local services could not start: {starting.Exception!.InnerException!.Message}");
            return;
        }
        if (!starting.IsCompletedSuccessfully) return;
        var stopping = Stop(starting);
        SpinWait.SpinUntil(() => stopping.IsCompleted, StopTime);
    }

    static async Task Stop(Task<RunningServices> started) => await (await started).StopAsync();

    static bool Answers(Uri address)
    {
        using var socket = new Socket(AddressFamily.InterNetworkV6, SocketType.Stream, ProtocolType.Tcp) { DualMode = true };
        var host = address.IsLoopback && !IPAddress.TryParse(address.DnsSafeHost, out _) ? IPAddress.Loopback : IPAddress.Parse(address.DnsSafeHost);
        try
        {
            var attempt = socket.BeginConnect(new IPEndPoint(host, address.Port), null, null);
            return attempt.AsyncWaitHandle.WaitOne(ProbeTime) && socket.Connected;
        }
        catch (SocketException) { return false; }
    }
}
