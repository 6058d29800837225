using Orvanta.Game.Contracts;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Values;

namespace Orvanta.Game.Multiplayer.Replication;

/// <summary>A realtime view as the game's objects use it: owner, the room's active players, handover and "DoDamage".</summary>
public sealed class RoomView(RoomClient client, NetworkView view) : INetworkedView
{
    readonly List<int> players = new(8);

    public NetworkView View => view;

    public int ViewId => view.ViewId;

    public int OwnerId => view.Owner;

    public bool IsMine => view.IsMine;

    /// <summary>Refilled on each read into one list: a player who timed out cannot take a view.</summary>
    public IReadOnlyList<int> Players
    {
        get
        {
            players.Clear();
            var room = client.Players;
            for (int i = 0; i < room.Count; i++)
                if (!room[i].IsInactive) players.Add(room[i].ActorNumber);
            return players;
        }
    }

    public void TransferOwnership(int playerId) => view.TransferOwnership(playerId);

    public void SendDoDamage(float value) => client.RemoteCall(view, IRemoteDamage.DoDamageCall, NetValue.Of(value));
}
