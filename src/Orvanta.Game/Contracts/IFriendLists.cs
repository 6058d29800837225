namespace Orvanta.Game.Contracts;

/// <summary>The friend list and the other-players list, as the chat watches and invites them.</summary>
public interface IFriendLists
{
    /// <summary>User names of the friend list, in its order.</summary>
    IReadOnlyList<string> FriendNames { get; }

    /// <summary>User names of the other-players list, in its order.</summary>
    IReadOnlyList<string> OtherPlayerNames { get; }

    /// <summary>Marks the first entry of that name in each list online or offline.</summary>
    void SetOnline(string userName, bool online);
}
