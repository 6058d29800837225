using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>An engine mesh uploaded to the GPU once: its vertex and index buffers.</summary>
internal sealed class GpuMesh : IDisposable
{
    readonly VertexBuffer vertices;
    readonly IndexBuffer? indices;
    readonly int triangleCount;

    public GpuMesh(GraphicsDevice device, Mesh mesh)
    {
        int count = mesh.Positions.Count;
        var data = new VertexPositionNormalTexture[Math.Max(1, count)];
        for (int i = 0; i < count; i++)
            data[i] = new VertexPositionNormalTexture(XnaConvert.ToXna(mesh.Positions[i]), XnaConvert.ToXna(mesh.Normals[i]), default);
        vertices = new VertexBuffer(device, VertexPositionNormalTexture.VertexDeclaration, data.Length, BufferUsage.WriteOnly);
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
