using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering.Meshes;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Small shadow casters (body parts, props) flattened on the CPU into one vertex and index
/// buffer, so all of them cost one draw. The arrays grow to the next power of two and are
/// reused, so a frame makes no garbage.
/// </summary>
internal sealed class ShadowBatch(GraphicsDevice device) : IDisposable
{
    VertexPosition[] vertices = new VertexPosition[4096];
    int[] indices = new int[8192];
    DynamicVertexBuffer? vertexBuffer;
    DynamicIndexBuffer? indexBuffer;
    int vertexCount, indexCount;

    public void Clear() => vertexCount = indexCount = 0;

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="toGround"/> (its world pose times the flattening).</summary>
    public void Add(Mesh mesh, in Matrix toGround)
    {
        var positions = mesh.Positions;
        var source = mesh.Indices;
        Reserve(ref vertices, vertexCount + positions.Count);
        Reserve(ref indices, indexCount + source.Count);
        for (int i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            // The flattening is projective: divide by w.
            var v = Vector4.Transform(new Vector4(p.X, p.Y, p.Z, 1f), toGround);
            vertices[vertexCount + i] = new VertexPosition(new Vector3(v.X, v.Y, v.Z) / v.W);
        }
        for (int i = 0; i < source.Count; i++) indices[indexCount + i] = vertexCount + source[i];
        vertexCount += positions.Count;
        indexCount += source.Count;
    }

    /// <summary>Draws the batch with <paramref name="effect"/>; false when it was empty.</summary>
    public bool Draw(BasicEffect effect)
    {
        if (indexCount == 0) return false;
        if (vertexBuffer is null || vertexBuffer.VertexCount < vertices.Length)
        {
            vertexBuffer?.Dispose();
            vertexBuffer = new DynamicVertexBuffer(device, VertexPosition.VertexDeclaration, vertices.Length, BufferUsage.WriteOnly);
        }
        if (indexBuffer is null || indexBuffer.IndexCount < indices.Length)
        {
            indexBuffer?.Dispose();
            indexBuffer = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
        }
        vertexBuffer.SetData(vertices, 0, vertexCount, SetDataOptions.Discard);
        indexBuffer.SetData(indices, 0, indexCount, SetDataOptions.Discard);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, indexCount / 3);
        return true;
    }

    static void Reserve<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed));
    }

    public void Dispose()
    {
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
    }
}
