using Orvanta.Realtime.Rooms;

namespace Orvanta.Bots;

/// <summary>The token a bot logs in with, and the check a load server accepts it by.</summary>
public sealed class BotCredential : ICredentialCheck
{
    public static string For(string user) => "bot-token:" + user;

    public bool IsValid(string user, string credential) => credential == For(user);
}
