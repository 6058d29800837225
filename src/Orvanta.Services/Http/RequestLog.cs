using System.Diagnostics;
using Orvanta.Services.Operations;

namespace Orvanta.Services.Http;

/// <summary>
/// Logs and measures every request: method, service, path, status and time. Never the query, the
/// form or a header, which may hold a password or a credential.
/// </summary>
sealed class RequestLog(ServiceMetrics metrics, ILogger<RequestLog> log)
{
    public const string RouteKey = "orvanta.route";

    public async Task InvokeAsync(HttpContext context, RequestDelegate next)
    {
        long start = Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        finally
        {
            double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            string service = ServiceListener.Of(context)?.ToString().ToLowerInvariant() ?? "none";
            // Only known paths become labels; anything else is counted together.
            string path = context.Items[RouteKey] as string ?? "other";
            int status = context.Response.StatusCode;
            metrics.Request(service, path, status, seconds);
            log.LogInformation("{Method} {Service}{Path} {Status} {Milliseconds:0.0} ms",
                context.Request.Method, service, path == "other" ? " (unknown path)" : path, status, seconds * 1000);
        }
    }
}
