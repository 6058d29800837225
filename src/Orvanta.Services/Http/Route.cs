namespace Orvanta.Services.Http;

/// <summary>What a handler gets: the form, the account it acts for (once its credential was checked) and the request.</summary>
public sealed record RouteRequest(HttpContext Http, FormFields Form, long UserId, CancellationToken Cancel);

/// <summary>
/// One path of one service. A route that acts for a user names the form field holding the user;
/// the dispatcher answers it only with that user's live credential in the "session" field.
/// </summary>
public sealed record Route(
    ServiceKind Service,
    string Path,
    string Method,
    Func<RouteRequest, Task<Reply>> Handle,
    string? UserField = null,
    long MaxBodyBytes = Route.SmallBody)
{
    public const long SmallBody = 16 * 1024;

    /// <summary>The form field that carries the session credential on every user-acting request.</summary>
    public const string SessionField = "session";
}
