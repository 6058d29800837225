using Orvanta.Engine.Core;
using Orvanta.Realtime.Values;

namespace Orvanta.Game.Multiplayer.Replication;

/// <summary>The local placements of selected child objects, appended to a record; empty entries are skipped on both sides.</summary>
public static class ChildPoses
{
    public static void Write(SerializationStream s, IReadOnlyList<Transform?> children)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not { } child) continue;
            s.SendNext(child.LocalPosition);
            s.SendNext(child.LocalRotation);
        }
    }

    public static void Read(SerializationStream s, IReadOnlyList<Transform?> children)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not { } child) continue;
            child.LocalPosition = s.ReceiveVector();
            child.LocalRotation = s.ReceiveRotation();
        }
    }
}
