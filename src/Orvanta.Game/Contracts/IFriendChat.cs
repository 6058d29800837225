namespace Orvanta.Game.Contracts;

/// <summary>What the friends page asks of the chat: private messages to another player and room invitations.</summary>
public interface IFriendChat
{
    /// <summary>The local player's name in the chat.</summary>
    string ChatName { get; }

    bool SendPrivateMessage(string target, string text);

    /// <summary>Invites the player into the local player's room.</summary>
    void SendInvitation(string target);
}
