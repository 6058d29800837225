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

    public MeshBufferCache(GraphicsDevice device) { this.device = device; }

    public GpuMesh Get(Mesh mesh)
    {
        if (buffers.TryGetValue(mesh, out var gpu)) return gpu;
        gpu = new GpuMesh(device, mesh);
        buffers.AddOrUpdate(mesh, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in buffers) entry.Value.Dispose();
        buffers.Clear();
    }
}
