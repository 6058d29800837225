using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Camera-facing quads (particles, glows) gathered into one vertex buffer and drawn with a fixed
/// index buffer of two triangles per quad. The buffers grow to the next power of two and stay
/// there, so growing is rare and never per frame; 16-bit indices cap one draw.
/// </summary>
internal sealed class Billboards(GraphicsDevice device) : IDisposable
{
    public const int MaxQuads = (ushort.MaxValue + 1) / 4;

    VertexPositionColorTexture[] vertices = [];
    DynamicVertexBuffer? vertexBuffer;
    IndexBuffer? indexBuffer;
    int count;

    /// <summary>Quads one draw can hold now.</summary>
    public int Capacity { get; private set; }

    /// <summary>Makes room for <paramref name="quads"/> (up to <see cref="MaxQuads"/>) and starts an empty batch.</summary>
    public void Begin(int quads)
    {
        count = 0;
        int wanted = Math.Min(Math.Max(64, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(quads, 1))), MaxQuads);
        if (wanted <= Capacity) return;
        Capacity = wanted;
        vertices = new VertexPositionColorTexture[wanted * 4];
        vertexBuffer?.Dispose();
        vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, wanted * 4, BufferUsage.WriteOnly);
        var indices = new ushort[wanted * 6];
        for (int q = 0; q < wanted; q++)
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

    /// <summary>Adds one quad; false (and nothing added) once the batch is full.</summary>
    public bool Add(Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        if (count >= Capacity) return false;
        int v = count++ * 4;
        vertices[v] = new VertexPositionColorTexture(centre - right - up, color, new Vector2(0, 1));
        vertices[v + 1] = new VertexPositionColorTexture(centre - right + up, color, new Vector2(0, 0));
        vertices[v + 2] = new VertexPositionColorTexture(centre + right + up, color, new Vector2(1, 0));
        vertices[v + 3] = new VertexPositionColorTexture(centre + right - up, color, new Vector2(1, 1));
        return true;
    }

    /// <summary>Draws the batch with <paramref name="effect"/>'s first pass; false when it was empty.</summary>
    public bool Draw(BasicEffect effect)
    {
        if (count == 0) return false;
        vertexBuffer!.SetData(vertices, 0, count * 4, SetDataOptions.Discard);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, count * 2);
        return true;
    }

    public void Dispose()
    {
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
    }
}
