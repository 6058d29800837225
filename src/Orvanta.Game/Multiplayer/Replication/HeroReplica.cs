using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Player;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Values;

namespace Orvanta.Game.Multiplayer.Replication;

/// <summary>
/// The hero's side of its networked view. The owner writes the hero's record and then its root
/// placement (the record itself carries none); another player's copy reads both, blends the
/// locomotion values and shows the root smoothly between records.
/// </summary>
public sealed class HeroReplica : Component, IHeroReplica, ISerializationObserver
{
    /// <summary>Damping time of the replicated blend values.</summary>
    public const float BlendDamp = 0.2f;

    /// <summary>Child objects whose local placement is copied to the other copies; empty entries are skipped.</summary>
    public List<Transform?> childTransSync = new();
    public bool playAnim;
    public float _h, _v;
    public string tgtAnim = "";
    public int tgtParam;
    public float tgtDel;
    /// <summary>
    /// Another player's copy whose player timed out: it stands where it was while the room keeps
    /// the slot for a rejoin, out of the player registry, so enemies hunt no one who is not there.
    /// </summary>
    public bool playerAway;

    readonly PoseSmoother pose = new();
    StateManager? hero;
    IHeroSheet? sheet;
    RoomClient? client;
    NetworkView? view;

    StateManager? Hero => hero ??= GetComponent<StateManager>();

    /// <summary>The room and the view this copy stands for, so it can tell when its player is away.</summary>
    public void Bind(RoomClient room, NetworkView networkView)
    {
        client = room;
        view = networkView;
    }

    public void OnSerialize(SerializationStream stream, NetworkView view)
    {
        if (Hero is not { anim: not null } h) return;
        if (stream.IsWriting)
        {
            sheet ??= World.Instances.Get<IHeroSheet>();
            HeroRecord.Write(stream, h, sheet, childTransSync);
            stream.SendNext(Transform.Position);
            stream.SendNext(Transform.Rotation);
            return;
        }
        HeroRecord.Read(stream, h, this, childTransSync);
        pose.Push(Time.Time, stream.ReceiveVector(), stream.ReceiveRotation());
    }

    /// <summary>Another player's copy, every frame: the blend values ease toward the received ones and the root follows the records.</summary>
    public void NetworkTick()
    {
        if (Hero is not { } h) return;
        if (h.anim is { } anim && h.AnimatorIds is { } ids)
        {
            anim.SetFloat(ids.Vertical, h.v, BlendDamp, Time.DeltaTime);
            anim.SetFloat(ids.Horizontal, h.h, BlendDamp, Time.DeltaTime);
        }
        if (pose.TrySample(Time.Time, out var position, out var rotation))
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
        }
    }

    protected override void OnFrame()
    {
        if (client is null || view is null || view.IsMine || Hero is not { } h) return;
        bool away = !IsActive(client, view.Creator);
        if (away == playerAway) return;
        playerAway = away;
        if (World.Instances.Get<IPlayerRegistry>() is not { } registry) return;
        if (away) registry.Remove(h);
        else registry.Add(h);
    }

    static bool IsActive(RoomClient client, int actor)
    {
        var players = client.Players;
        for (int i = 0; i < players.Count; i++)
            if (players[i].ActorNumber == actor) return !players[i].IsInactive;
        return false;
    }
}
