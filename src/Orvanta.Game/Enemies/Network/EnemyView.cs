using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies;

/// <summary>
/// An enemy's networked view as offline play has it: the room holds only the local player, and
/// the "DoDamage" call reaches the one copy there is. The realtime client's view takes its place online.
/// </summary>
public sealed class EnemyView : Component, IRemoteDamage
{
    /// <summary>The local player's number in an offline room.</summary>
    public const int OfflinePlayerId = 1;

    public int ViewId;
    /// <summary>The player simulating the enemy; 0 or less while nobody owns it.</summary>
    public int OwnerId;
    public int LocalPlayerId = OfflinePlayerId;
    readonly int[] players = [OfflinePlayerId];

    EnemyStates? states;

    public bool IsMine => OwnerId > 0 && OwnerId == LocalPlayerId;

    /// <summary>The room's player numbers; offline, the local player alone.</summary>
    public IReadOnlyList<int> Players => players;

    /// <summary>Hands the view to <paramref name="playerId"/>.</summary>
    public void TransferOwnership(int playerId) => OwnerId = playerId;

    /// <summary>Sent to every client, this one included: here that is the enemy's own copy.</summary>
    public void SendDoDamage(float value) => (states ??= GetComponent<EnemyStates>())?.DoDamage(value);
}
