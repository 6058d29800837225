namespace Orvanta.Game.Contracts;

/// <summary>
/// The logged-in player and the session credential the login returned; requests that act for the
/// player send it as the "session" field. Kept in memory only.
/// </summary>
public interface ISession
{
    string User { get; }
    string Credential { get; }
}
