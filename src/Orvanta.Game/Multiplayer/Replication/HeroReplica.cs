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

    readonly PoseSmoother pose = new();
    StateManager? hero;
    IHeroSheet? sheet;

    StateManager? Hero => hero ??= GetComponent<StateManager>();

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
}
