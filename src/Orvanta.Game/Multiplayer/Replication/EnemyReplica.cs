using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Enemies;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Values;

namespace Orvanta.Game.Multiplayer.Replication;

/// <summary>
/// An enemy's side of its scene view in a room. The simulating client writes the enemy's record
/// and then its root placement; mirrors read both and show the root smoothly between records.
/// Hits arrive as "DoDamage" on every copy.
/// </summary>
public sealed class EnemyReplica : Component, ISerializationObserver, IRemoteCallTarget
{
    readonly PoseSmoother pose = new();
    EnemyStates? enemy;
    bool wasLocal = true;

    /// <summary>Puts <paramref name="states"/> behind scene view <paramref name="viewId"/> of the room.</summary>
    public static EnemyReplica Attach(RoomClient client, EnemyStates states, int viewId)
    {
        var replica = states.GetComponent<EnemyReplica>() ?? states.GameObject.AddComponent<EnemyReplica>();
        replica.enemy = states;
        var view = client.RegisterSceneView(viewId);
        view.Observer = replica;
        view.CallTarget = replica;
        view.Target = states.GameObject;
        if (states.GetComponent<EnemyView>() is { } enemyView) enemyView.Link = new RoomView(client, view);
        return replica;
    }

    public void OnSerialize(SerializationStream stream, NetworkView view)
    {
        if (enemy is not { anim: not null } e) return;
        if (stream.IsWriting)
        {
            EnemyRecord.Write(stream, e);
            stream.SendNext(Transform.Position);
            stream.SendNext(Transform.Rotation);
            return;
        }
        EnemyRecord.Read(stream, e);
        pose.Push(Time.Time, stream.ReceiveVector(), stream.ReceiveRotation());
    }

    public void OnRemoteCall(string method, IReadOnlyList<NetValue> arguments, int senderActor)
    {
        if (method == IRemoteDamage.DoDamageCall && arguments.Count == 1 && arguments[0].Kind == NetValueKind.Float)
            enemy?.DoDamage(arguments[0].AsFloat);
    }

    // After the enemy's own update: a mirror's root follows the records; a copy that starts
    // simulating drops the old poses so a later mirror phase does not blend from stale ones.
    protected override void OnLateFrame()
    {
        if (enemy is null) return;
        if (enemy.isLocal != wasLocal) pose.Clear();
        wasLocal = enemy.isLocal;
        if (enemy.isLocal || !pose.TrySample(Time.Time, out var position, out var rotation)) return;
        Transform.Position = position;
        Transform.Rotation = rotation;
    }
}
