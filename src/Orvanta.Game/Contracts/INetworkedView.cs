namespace Orvanta.Game.Contracts;

/// <summary>
/// An object's networked view as the game sees it in a room: who simulates it, which players
/// could, and the one remote call the game makes. Handing it over needs no confirmation request.
/// </summary>
public interface INetworkedView
{
    int ViewId { get; }

    /// <summary>The player simulating the object; 0 or less while nobody does.</summary>
    int OwnerId { get; }

    bool IsMine { get; }

    /// <summary>The active players' numbers, in no promised order.</summary>
    IReadOnlyList<int> Players { get; }

    void TransferOwnership(int playerId);

    /// <summary>"DoDamage" with one float, to every client including this one.</summary>
    void SendDoDamage(float value);
}
