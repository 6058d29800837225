using Microsoft.AspNetCore.Builder;
using Orvanta.Services.Security;

namespace Orvanta.Services.Hosting;

/// <summary>A started host: its bound addresses, the certificate clients pin, the credential check; disposing stops it gracefully.</summary>
public sealed class RunningServices : IAsyncDisposable
{
    readonly WebApplication app;
    int stopped;

    internal RunningServices(WebApplication app, string accountAddress, string dataAddress, string? certificateFile, ICredentialCheck credentials)
    {
        this.app = app;
        AccountAddress = accountAddress;
        DataAddress = dataAddress;
        CertificateFile = certificateFile;
        Credentials = credentials;
    }

    /// <summary>The account service's base address with the port actually bound.</summary>
    public string AccountAddress { get; }

    public string DataAddress { get; }

    /// <summary>The PEM of the self-signed certificate when the account service is https, for pinning.</summary>
    public string? CertificateFile { get; }

    public ICredentialCheck Credentials { get; }

    /// <summary>Ends when the host is asked to stop (Ctrl+C, SIGTERM) and has stopped.</summary>
    public Task WaitForShutdownAsync(CancellationToken cancel = default) => app.WaitForShutdownAsync(cancel);

    /// <summary>Stops listening, lets requests under way finish (up to the shutdown timeout) and closes the database.</summary>
    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) == 1) return;
        await app.StopAsync(CancellationToken.None);
        await app.DisposeAsync();
    }

    public async ValueTask DisposeAsync() => await StopAsync();
}
