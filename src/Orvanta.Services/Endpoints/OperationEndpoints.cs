/*
 * Gives the account and data services the same health and metrics routes, and the account service
 * a logout as well, five routes in all. The handlers keep no state of their own and work through
 * the shared Backend.
 */
using Orvanta.Services.Http;
using Orvanta.Services.Security;
using Orvanta.Services.Storage;

namespace Orvanta.Services.Endpoints;

/// <summary>Health, metrics and logout, on both services where they apply.</summary>
sealed class OperationEndpoints(Backend backend)
{
    public IEnumerable<Route> Routes => ((ServiceKind[])[ServiceKind.Account, ServiceKind.Data])
        .SelectMany(service => new Route[]
        {
            new(service, "/health", HttpMethods.Get, Health),
            new(service, "/metrics", HttpMethods.Get, Metrics),
        })
        .Append(new Route(ServiceKind.Account, "/logout.php", HttpMethods.Post, Logout, UserField: "username"));

    async Task<Reply> Health(RouteRequest request)
    {
        try
        {
            // Both opening the connection and running a query must succeed. A DbException from
            // either becomes a 503 that names only the exception's type, leaving its message out.
            await using var connection = await backend.Database.OpenAsync(request.Http.RequestAborted);
            await connection.ScalarAsync(request.Http.RequestAborted, "SELECT 1");
            return Reply.Ok("ok");
        }
        catch (System.Data.Common.DbException e)
        {
            return new Reply(StatusCodes.Status503ServiceUnavailable, "database unavailable: " + e.GetType().Name);
        }
    }

    Task<Reply> Metrics(RouteRequest request) => Task.FromResult(Reply.Ok(backend.Metrics.Text()));

    async Task<Reply> Logout(RouteRequest request)
    {
        string token = request.Form.Text(Route.SessionField, SessionTokens.MaxLength)!;
        // Login stored the token's hash, so the sent token must be hashed the same way to match.
        await backend.Sessions.RemoveAsync(SessionTokens.Hash(token), request.UserId, request.Cancel);
        return Reply.Ok(Reply.Complete);
    }
}
