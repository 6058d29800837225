namespace Orvanta.Game.Contracts;

/// <summary>The text chat as the room lifecycle, the friend lists and the hub use it.</summary>
public interface IChatEngine
{
    /// <summary>Drops any chat connection and connects again under the logged-in user's name.</summary>
    void Reconnect();

    void Disconnect();

    void SendPrivateMessage(string userId, string msg);

    /// <summary>Invites a friend into this player's room (or into the host's room for a guest).</summary>
    bool SendInvitation(string friendName);
}
