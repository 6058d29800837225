using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>The browser page's joining: a listing's button enters the room of that name.</summary>
public sealed class LobbyUserinterface : Component
{
    public RoomLayoutGrp? roomLayoutGroup;

    protected override void OnCreated() => World.Instances.Register(this, DuplicateRule.TakeOver);

    public bool OnClickJoinRoom(string roomName)
    {
        if (World.Instances.Get<IRoomConnection>()?.Client is not { } client) return false;
        var sent = client.JoinRoom(roomName);
        if (!sent) Log.Warning($"Cannot join the room \"{roomName}\" now ({client.State}).");
        return sent;
    }
}
