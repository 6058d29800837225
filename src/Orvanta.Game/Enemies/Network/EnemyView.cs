using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies;

/// <summary>
/// An enemy's networked view. Offline the room holds only the local player and the "DoDamage"
/// call reaches the one copy there is; in a room the realtime view behind <see cref="Link"/>
/// answers instead.
/// </summary>
public sealed class EnemyView : Component, IRemoteDamage, INetworkedView
{
    /// <summary>The local player's number in an offline room.</summary>
    public const int OfflinePlayerId = 1;

    /// <summary>The room's view of this enemy; null offline.</summary>
    public INetworkedView? Link;
    public int LocalPlayerId = OfflinePlayerId;
    readonly int[] players = [OfflinePlayerId];
    int viewId, ownerId;

    EnemyStates? states;

    public int ViewId { get => Link?.ViewId ?? viewId; set => viewId = value; }

    /// <summary>The player simulating the enemy; 0 or less while nobody owns it.</summary>
    public int OwnerId { get => Link?.OwnerId ?? ownerId; set => ownerId = value; }

    public bool IsMine => Link?.IsMine ?? (ownerId > 0 && ownerId == LocalPlayerId);

    /// <summary>The room's player numbers; offline, the local player alone.</summary>
    public IReadOnlyList<int> Players => Link?.Players ?? players;

    /// <summary>Hands the view to <paramref name="playerId"/>.</summary>
    public void TransferOwnership(int playerId)
    {
        if (Link is { } link) link.TransferOwnership(playerId);
        else ownerId = playerId;
    }

    /// <summary>Sent to every client, this one included; offline that is the enemy's own copy.</summary>
    public void SendDoDamage(float value)
    {
        if (Link is { } link) link.SendDoDamage(value);
        else (states ??= GetComponent<EnemyStates>())?.DoDamage(value);
    }
}
