/*
 * Builds and starts one web application that serves both services on separate listeners.
 * StartAsync prepares the folder, schema and certificate, configures Kestrel, fills the route
 * table, and puts RequestLog in front of the terminal Dispatcher. Listen tags each listener's
 * connections with their service, which is how Dispatcher later picks routes. Once the server has
 * bound its ports, BaseAddress works out the reachable addresses for the returned RunningServices.
 * The database, certificate and rate limiter live as long as the application and are released when
 * it has stopped.
 */
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Orvanta.Services.Endpoints;
using Orvanta.Services.Http;
using Orvanta.Services.Operations;
using Orvanta.Services.Security;
using Orvanta.Services.Storage;

namespace Orvanta.Services.Hosting;

/// <summary>
/// Starts the account and data services in one ASP.NET Core host, each on its own base address
/// (port 0 binds a free one). Used by the services program and by the game when nothing answers
/// at its configured addresses.
/// </summary>
public static class ServicesHost
{
    public static async Task<RunningServices> StartAsync(
        ServicesOptions options, TimeProvider? clock = null, Action<ILoggingBuilder>? logging = null, CancellationToken cancel = default)
    {
        clock ??= TimeProvider.System;
        var account = ListenAddress.Parse(options.AccountUrl, "account-url");
        var data = ListenAddress.Parse(options.DataUrl, "data-url");
        Directory.CreateDirectory(options.DataDir);

        var database = Database.Create(options);
        // Awaited before a listener opens, so no request is handled until the schema step has
        // finished.
        await Schema.MigrateAsync(database, cancel);
        // Null only when both addresses are plain http; one https address is enough to need it.
        var certificate = account.Https || data.Https ? SelfSignedCertificate.LoadOrCreate(options.DataDir) : null;

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ContentRootPath = AppContext.BaseDirectory });
        // A caller's logging action replaces the default providers instead of adding to them.
        if (logging is not null) builder.Logging.ClearProviders();
        logging?.Invoke(builder.Logging);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Services.Configure<HostOptions>(o => o.ShutdownTimeout = options.ShutdownTimeout);
        // Assigned inside the Kestrel callback, so they can be relied on only after app.StartAsync
        // has completed.
        ListenOptions? accountListener = null, dataListener = null;
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // The server-wide ceiling is the largest save plus 65,536 bytes; Dispatcher sets the
            // route's own MaxBodyBytes before it reads a form.
            kestrel.Limits.MaxRequestBodySize = DataEndpoints.MaxSaveBytes + 64 * 1024;
            accountListener = Listen(kestrel, account, ServiceKind.Account, certificate);
            dataListener = Listen(kestrel, data, ServiceKind.Data, certificate);
        });
        var app = builder.Build();

        var metrics = new ServiceMetrics();
        var backend = new Backend(database, options, clock, metrics);
        // Each address key has its own one-minute window. With the default of 30 permits, a 31st
        // within the window is refused at once, since nothing queues.
        var perAddress = PartitionedRateLimiter.Create<string, string>(address => RateLimitPartition.GetFixedWindowLimiter(address,
            _ => new FixedWindowRateLimiterOptions { PermitLimit = options.LoginsPerMinutePerAddress, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 }));
        var routes = new RouteTable().Add(new LoginEndpoint(backend, perAddress).Route);
        foreach (var route in new AreaEndpoints(backend).Routes
                     .Concat(new RankingEndpoints(backend).Routes)
                     .Concat(new FriendEndpoints(backend).Routes)
                     .Concat(new UploadEndpoints(backend).Routes)
                     .Concat(new DataEndpoints(backend).Routes)
                     .Concat(PageEndpoints.Routes)
                     .Concat(new OperationEndpoints(backend).Routes))
            routes.Add(route);

        var requestLog = new RequestLog(metrics, app.Services.GetRequiredService<ILogger<RequestLog>>());
        var dispatcher = new Dispatcher(routes, new SessionAuthorizer(backend.Sessions, clock));
        // Must come before Run, which ends the pipeline; this way the log also times and counts
        // the 404, 405 and 401 answers.
        app.Use(requestLog.InvokeAsync);
        app.Run(dispatcher.InvokeAsync);
        // Release waits for the stopped event because requests under way during shutdown may still
        // use these objects.
        app.Lifetime.ApplicationStopped.Register(() =>
        {
            perAddress.Dispose();
            certificate?.Dispose();
            database.DisposeAsync().AsTask().GetAwaiter().OnCompleted(static () => { });
        });

        await app.StartAsync(cancel);
        return new RunningServices(app,
            BaseAddress(options.AccountUrl, accountListener!), BaseAddress(options.DataUrl, dataListener!),
            certificate is null ? null : Path.Combine(options.DataDir, SelfSignedCertificate.PublicFile),
            new SessionCredentialCheck(backend.Sessions, clock));
    }

    /// <summary>
    /// Kestrel runs the configure action before its Listen call returns, so the listener is set by
    /// then. The options object is handed back because its endpoint shows the real port after
    /// binding. The certificate may be null only for an http address.
    /// </summary>
    static ListenOptions Listen(KestrelServerOptions kestrel, ListenAddress address, ServiceKind service, System.Security.Cryptography.X509Certificates.X509Certificate2? certificate)
    {
        ListenOptions? listener = null;
        kestrel.Listen(address.Address, address.Port, options =>
        {
            options.Use(ServiceListener.Tag(service));
            if (address.Https) options.UseHttps(certificate!);
            listener = options;
        });
        return listener!;
    }

    static string BaseAddress(string configured, ListenOptions listener)
    {
        var uri = new UriBuilder(configured) { Port = listener.IPEndPoint!.Port };
        if (uri.Host is "*" or "0.0.0.0") uri.Host = "127.0.0.1";
        return uri.Uri.GetLeftPart(UriPartial.Authority);
    }
}
