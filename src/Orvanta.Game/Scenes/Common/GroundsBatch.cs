using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Rendering.Batching;

namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// A scene's grounds merged into a few draws. Call it right after the grounds are built and before
/// anything that moves or changes its look joins the scene: every renderer present then is scenery.
/// </summary>
public static class GroundsBatch
{
    public static void Combine(World world, string name)
    {
        var renderers = new List<MeshRenderer>();
        foreach (var c in world.ComponentsOfExactType(typeof(MeshRenderer))) renderers.Add((MeshRenderer)c);
        StaticBatching.Combine(world, renderers.Where(WorthMerging), name);
    }

    /// <summary>Merges only what hangs under <paramref name="root"/> (dressing added after the grounds were merged).</summary>
    public static void CombineUnder(World world, GameObject root, string name)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        StaticBatching.Combine(world, renderers.Where(WorthMerging), name);
    }

    // A piece as big as a batch (the land, the wildland) is a draw of its own already: copying it would only cost time.
    static bool WorthMerging(MeshRenderer r) => r.Mesh.Positions.Count < StaticBatching.MaxVertices / 4;
}
