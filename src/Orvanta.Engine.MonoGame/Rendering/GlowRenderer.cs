using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Draws every glow sprite of the scene as an additive soft dot facing the camera, all in one
/// draw; depth is tested, not written, so walls hide glows behind them. Buffers grow rarely and
/// are reused.
/// </summary>
internal sealed class GlowRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly Texture2D dot;
    VertexPositionColorTexture[] vertices = Array.Empty<VertexPositionColorTexture>();
    DynamicVertexBuffer? vertexBuffer;
    IndexBuffer? indexBuffer;
    int capacity;

    public GlowRenderer(GraphicsDevice device)
    {
        this.device = device;
        dot = ParticleRenderer.MakeDot(device);
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false, Texture = dot };
    }

    public int DrawCalls { get; private set; }

    public void Draw(World world, Camera camera, in CameraMatrices matrices, float time)
    {
        DrawCalls = 0;
        var glows = world.ComponentsOfExactType(typeof(GlowSprite));
        if (glows.Count == 0) return;
        EnsureCapacity(glows.Count);
        System.Numerics.Matrix4x4.Invert(camera.DrawnViewMatrix, out var pose);
        var right = new Vector3(pose.M11, pose.M12, pose.M13);
        var up = new Vector3(pose.M21, pose.M22, pose.M23);
        int v = 0;
        for (int i = 0; i < glows.Count && v < capacity * 4; i++)
        {
            var glow = (GlowSprite)glows[i];
            if (!glow.IsActiveAndEnabled) continue;
            float half = glow.SizeAt(time) * 0.5f;
            if (half <= 0) continue;
            var c = XnaConvert.ToPremultiplied(glow.Color);
            c.A = 0; // with premultiplied blending, no alpha means pure added light
            var at = XnaConvert.ToXna(glow.WorldPosition);
            Billboards.Write(vertices, ref v, at, right * half, up * half, c);
        }
        if (v == 0) return;
        vertexBuffer!.SetData(vertices, 0, v, SetDataOptions.Discard);
        effect.World = Matrix.Identity;
        effect.View = matrices.View;
        effect.Projection = matrices.Projection;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, v / 2);
        DrawCalls = 1;
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        device.SamplerStates[0] = SamplerState.LinearWrap;
    }

    void EnsureCapacity(int quads)
    {
        if (quads <= capacity) return;
        capacity = Math.Min(Math.Max(64, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)quads)), (ushort.MaxValue + 1) / 4);
        vertices = new VertexPositionColorTexture[capacity * 4];
        vertexBuffer?.Dispose();
        vertexBuffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, capacity * 4, BufferUsage.WriteOnly);
        var indices = new ushort[capacity * 6];
        for (int q = 0; q < capacity; q++)
        {
            int b = q * 4;
            indices[q * 6] = (ushort)b; indices[q * 6 + 1] = (ushort)(b + 1); indices[q * 6 + 2] = (ushort)(b + 2);
            indices[q * 6 + 3] = (ushort)b; indices[q * 6 + 4] = (ushort)(b + 2); indices[q * 6 + 5] = (ushort)(b + 3);
        }
        indexBuffer?.Dispose();
        indexBuffer = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        indexBuffer.SetData(indices);
    }

    public void Dispose()
    {
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
        dot.Dispose();
        effect.Dispose();
    }
}
