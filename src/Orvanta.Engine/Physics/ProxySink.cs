using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Orvanta.Engine.Physics;

/// <summary>Collects tree query candidates into a reused list (a struct, so queries neither box nor allocate).</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => list.Add(item);
}
