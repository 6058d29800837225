using Orvanta.Services.Security;
using Orvanta.Services.Storage;

namespace Orvanta.Services.Http;

/// <summary>Finds the account a request may act for: the named user, when the credential is that user's live session.</summary>
sealed class SessionAuthorizer(SessionStore sessions, TimeProvider clock)
{
    public Task<long?> OwnerAsync(string? user, string? credential, CancellationToken cancel) =>
        user is null || string.IsNullOrEmpty(credential)
            ? Task.FromResult<long?>(null)
            : sessions.OwnerAsync(SessionTokens.Hash(credential), user, clock.GetUtcNow().UtcTicks, cancel);
}
