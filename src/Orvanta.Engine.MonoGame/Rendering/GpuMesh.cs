using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// An engine mesh uploaded to the GPU: its vertex and index buffers. Texture coordinates are
/// projected from the object-space position along each vertex's main normal axis, scaled by
/// <c>uvScale</c>, so any shape takes a tiling texture without authored coordinates.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    readonly VertexBuffer vertices;
    readonly IndexBuffer? indices;
    readonly int triangleCount;

    public GpuMesh(GraphicsDevice device, Mesh mesh, System.Numerics.Vector3 uvScale)
    {
        int count = mesh.Positions.Count;
        var data = new VertexLitColored[Math.Max(1, count)];
        for (int i = 0; i < count; i++)
        {
            var p = mesh.Positions[i];
            var n = mesh.Normals[i];
            data[i] = new VertexLitColored(XnaConvert.ToXna(p), XnaConvert.ToXna(n), XnaConvert.ToOpaque(mesh.ColorAt(i)), BoxUv(p * uvScale, n));
        }
        vertices = new VertexBuffer(device, VertexLitColored.Declaration, data.Length, BufferUsage.WriteOnly);
        vertices.SetData(data);

        triangleCount = mesh.TriangleCount;
        if (triangleCount == 0) return;
        // 16-bit indices where they fit: half the memory, and every GL driver takes them.
        if (count <= ushort.MaxValue + 1)
        {
            var idx = new ushort[mesh.Indices.Count];
            for (int i = 0; i < idx.Length; i++) idx[i] = (ushort)mesh.Indices[i];
            indices = new IndexBuffer(device, IndexElementSize.SixteenBits, idx.Length, BufferUsage.WriteOnly);
            indices.SetData(idx);
        }
        else
        {
            var idx = new int[mesh.Indices.Count];
            for (int i = 0; i < idx.Length; i++) idx[i] = mesh.Indices[i];
            indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, idx.Length, BufferUsage.WriteOnly);
            indices.SetData(idx);
        }
    }

    public bool IsEmpty => indices is null;
    public int TriangleCount => triangleCount;

    static Microsoft.Xna.Framework.Vector2 BoxUv(System.Numerics.Vector3 p, System.Numerics.Vector3 n)
    {
        var a = System.Numerics.Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z) return new(p.X, p.Z);
        return a.X >= a.Z ? new(p.Z, -p.Y) : new(p.X, -p.Y);
    }

    /// <summary>Draws the mesh with the effect's current settings (one pass per technique pass).</summary>
    public void Draw(GraphicsDevice device, Effect effect)
    {
        if (indices is null) return;
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
        var passes = effect.CurrentTechnique.Passes;
        for (int i = 0; i < passes.Count; i++)
        {
            passes[i].Apply();
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, triangleCount);
        }
    }

    public void Dispose()
    {
        vertices.Dispose();
        indices?.Dispose();
    }
}
