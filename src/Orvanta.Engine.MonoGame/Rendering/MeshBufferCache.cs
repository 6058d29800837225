using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// GPU buffers per engine mesh instance, made on first draw. Meshes are immutable, so a mesh is
/// uploaded once however many renderers share it; the table holds meshes weakly, so buffers of
/// meshes the game has dropped go with them.
/// </summary>
internal sealed class MeshBufferCache : IDisposable
{
    readonly GraphicsDevice device;
    readonly ConditionalWeakTable<Mesh, GpuMesh> buffers = new();
    // Textured draws need coordinates at their own tiling; few meshes are textured, at few scales.
    readonly ConditionalWeakTable<Mesh, Dictionary<System.Numerics.Vector3, GpuMesh>> tiled = new();

    public MeshBufferCache(GraphicsDevice device) { this.device = device; }

    public GpuMesh Get(Mesh mesh)
    {
        if (buffers.TryGetValue(mesh, out var gpu)) return gpu;
        gpu = new GpuMesh(device, mesh, System.Numerics.Vector3.One);
        buffers.AddOrUpdate(mesh, gpu);
        return gpu;
    }

    /// <summary>The mesh with texture coordinates at <paramref name="uvScale"/> repeats per object-space unit.</summary>
    public GpuMesh Get(Mesh mesh, System.Numerics.Vector3 uvScale)
    {
        if (uvScale == System.Numerics.Vector3.One) return Get(mesh);
        var variants = tiled.GetOrCreateValue(mesh);
        if (variants.TryGetValue(uvScale, out var gpu)) return gpu;
        gpu = new GpuMesh(device, mesh, uvScale);
        variants[uvScale] = gpu;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in buffers) entry.Value.Dispose();
        buffers.Clear();
        foreach (var entry in tiled)
            foreach (var gpu in entry.Value.Values) gpu.Dispose();
        tiled.Clear();
    }
}
