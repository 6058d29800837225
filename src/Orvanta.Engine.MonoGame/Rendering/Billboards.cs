using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Camera-facing quads (particles, glows) gathered into one vertex buffer and drawn with a fixed
/// index buffer of two triangles per quad. The arrays grow to the next power of two and stay
/// there, so growing is rare and never per frame; 16-bit indices cap one draw at
/// <see cref="MaxQuads"/>.
/// </summary>
internal sealed class Billboards(GraphicsDevice device) : IDisposable
{
    public const int MaxQuads = (ushort.MaxValue + 1) / 4;
    const int FirstCapacity = 256;

    VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[FirstCapacity * 4];
    DynamicVertexBuffer? vertexBuffer;
    IndexBuffer? indexBuffer;
    int count;

    /// <summary>Quads in the batch now.</summary>
    public int Count => count;

    /// <summary>Adds one quad; false (and nothing added) once the batch holds <see cref="MaxQuads"/>.</summary>
    public bool Add(Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        if (count * 4 == vertices.Length)
        {
            if (count >= MaxQuads) return false;
            Array.Resize(ref vertices, Math.Min(count * 2, MaxQuads) * 4);
        }
        int v = count++ * 4;
        vertices[v] = new VertexPositionColorTexture(centre - right - up, color, new Vector2(0, 1));
        vertices[v + 1] = new VertexPositionColorTexture(centre - right + up, color, new Vector2(0, 0));
        vertices[v + 2] = new VertexPositionColorTexture(centre + right + up, color, new Vector2(1, 0));
        vertices[v + 3] = new VertexPositionColorTexture(centre + right - up, color, new Vector2(1, 1));
        return true;
    }

    /// <summary>Draws the batch with <paramref name="effect"/>'s first pass and empties it; false when it was empty.</summary>
    public bool Draw(BasicEffect effect)
    {
        if (count == 0) return false;
        if (vertexBuffer is null || vertexBuffer.VertexCount < vertices.Length) MakeBuffers();
        vertexBuffer!.SetData(vertices, 0, count * 4, SetDataOptions.Discard);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, count * 2);
        count = 0;
        return true;
    }

    void MakeBuffers()
    {
        int quads = vertices.Length / 4;
        vertexBuffer?.Dispose();
        vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, quads * 4, BufferUsage.WriteOnly);
        var indices = new ushort[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int b = q * 4;
            indices[q * 6] = (ushort)b;
            indices[q * 6 + 1] = (ushort)(b + 1);
            indices[q * 6 + 2] = (ushort)(b + 2);
            indices[q * 6 + 3] = (ushort)b;
            indices[q * 6 + 4] = (ushort)(b + 2);
            indices[q * 6 + 5] = (ushort)(b + 3);
        }
        indexBuffer?.Dispose();
        indexBuffer = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        indexBuffer.SetData(indices);
    }

    public void Dispose()
    {
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
    }
}
