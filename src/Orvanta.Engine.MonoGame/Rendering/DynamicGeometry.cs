using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Vertices and indices filled on the CPU each frame and drawn in one call. The arrays and the
/// GPU buffers grow to the next power of two and are reused, so a frame makes no garbage.
/// </summary>
internal sealed class DynamicGeometry<TVertex>(VertexDeclaration declaration, int vertexCapacity) : IDisposable
    where TVertex : struct, IVertexType
{
    TVertex[] vertices = new TVertex[vertexCapacity];
    int[] indices = new int[vertexCapacity * 2];
    DynamicVertexBuffer? vertexBuffer;
    DynamicIndexBuffer? indexBuffer;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public ReadOnlySpan<TVertex> Vertices => vertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public void Clear() => VertexCount = IndexCount = 0;

    /// <summary>
    /// Room for <paramref name="vertexCount"/> more vertices and <paramref name="indexCount"/> more
    /// indices, to be written at <see cref="VertexCount"/> and <see cref="IndexCount"/> and then kept with <see cref="Commit"/>.
    /// </summary>
    public void Append(int vertexCount, int indexCount, out Span<TVertex> newVertices, out Span<int> newIndices)
    {
        Reserve(ref vertices, VertexCount + vertexCount);
        Reserve(ref indices, IndexCount + indexCount);
        newVertices = vertices.AsSpan(VertexCount, vertexCount);
        newIndices = indices.AsSpan(IndexCount, indexCount);
    }

    public void Commit(int vertexCount, int indexCount)
    {
        VertexCount += vertexCount;
        IndexCount += indexCount;
    }

    /// <summary>Draws the triangles with <paramref name="effect"/>'s first pass; false when there were none.</summary>
    public bool Draw(GraphicsDevice device, Effect effect)
    {
        if (IndexCount == 0) return false;
        if (vertexBuffer is null || vertexBuffer.VertexCount < vertices.Length)
        {
            vertexBuffer?.Dispose();
            vertexBuffer = new DynamicVertexBuffer(device, declaration, vertices.Length, BufferUsage.WriteOnly);
        }
        if (indexBuffer is null || indexBuffer.IndexCount < indices.Length)
        {
            indexBuffer?.Dispose();
            indexBuffer = new DynamicIndexBuffer(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
        }
        vertexBuffer.SetData(vertices, 0, VertexCount, SetDataOptions.Discard);
        indexBuffer.SetData(indices, 0, IndexCount, SetDataOptions.Discard);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, IndexCount / 3);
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
