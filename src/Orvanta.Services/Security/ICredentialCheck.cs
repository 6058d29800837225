namespace Orvanta.Services.Security;

/// <summary>
/// Whether a session credential from a login proves the named user; for servers that take the
/// credential in place of a password (the realtime rooms and the chat).
/// </summary>
public interface ICredentialCheck
{
    bool IsValid(string user, string credential);
}
