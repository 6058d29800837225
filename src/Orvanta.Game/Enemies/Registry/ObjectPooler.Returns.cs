using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Enemies;

// Taking copies back, now or after a delay of game time.
public sealed partial class ObjectPooler
{
    readonly List<(GameObject Obj, float At)> pendingReturns = new();

    /// <summary>Switches a copy off and puts it back under the pooler; it keeps its place in its queue.</summary>
    public void Destroy(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!obj.IsAlive) return;
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, worldPositionStays: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
    }

    public void Destroy(GameObject obj, float delay)
    {
        ArgumentNullException.ThrowIfNull(obj);
        pendingReturns.Add((obj, Time.Time + delay));
    }

    protected override void OnFrame()
    {
        float now = Time.Time;
        for (int i = pendingReturns.Count - 1; i >= 0; i--)
        {
            var (obj, at) = pendingReturns[i];
            if (at > now) continue;
            pendingReturns.RemoveAt(i);
            Destroy(obj);
        }
    }

    // A copy handed out again belongs to its new user: a return asked for by the last one must
    // not switch it off in the middle of its new use.
    void CancelPendingReturn(GameObject obj)
    {
        for (int i = pendingReturns.Count - 1; i >= 0; i--)
            if (pendingReturns[i].Obj == obj) pendingReturns.RemoveAt(i);
    }
}
