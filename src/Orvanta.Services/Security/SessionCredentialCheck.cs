using Orvanta.Services.Storage;

namespace Orvanta.Services.Security;

/// <summary>Checks a credential against the live sessions of the account store.</summary>
sealed class SessionCredentialCheck(SessionStore sessions, TimeProvider clock) : ICredentialCheck
{
    public bool IsValid(string user, string credential)
    {
        if (string.IsNullOrEmpty(user) || string.IsNullOrEmpty(credential) || credential.Length > SessionTokens.MaxLength) return false;
        return sessions.IsLive(SessionTokens.Hash(credential), user, clock.GetUtcNow().UtcTicks);
    }
}
