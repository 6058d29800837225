using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// The sky dome: a sphere around the camera wearing the baked sky picture, drawn after the opaque
/// scenery at the very back of the depth range, so it fills only the pixels nothing else covered. The picture is baked again only when the
/// settings or the sun's direction change.
/// </summary>
internal sealed class SkyRenderer : IDisposable
{
    const int Columns = 48;
    const int Rows = 24;

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly VertexBuffer vertices;
    readonly IndexBuffer indices;
    Texture2D? texture;
    SkySettings? bakedFor;
    System.Numerics.Vector3 bakedSun;

    public SkyRenderer(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { LightingEnabled = false, TextureEnabled = true, VertexColorEnabled = false, FogEnabled = false };
        (vertices, indices) = MakeDome(device);
    }

    public void Draw(SceneLook look, in CameraMatrices camera, Vector3 eye)
    {
        if (look.Sky is not { } sky) return;
        var sun = look.TowardSun;
        if (sky != bakedFor || System.Numerics.Vector3.DistanceSquared(sun, bakedSun) > 1e-6f)
        {
            texture?.Dispose();
            var baked = SkyTexture.Bake(sky, sun);
            texture = new Texture2D(device, baked.Width, baked.Height);
            texture.SetData(baked.Pixels.ToArray());
            bakedFor = sky;
            bakedSun = sun;
        }
        effect.Texture = texture;
        effect.World = Matrix.CreateScale(camera.FarClip * 0.5f) * Matrix.CreateTranslation(eye);
        effect.View = camera.View;
        effect.Projection = AtBackOfDepth(camera.Projection);
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.RasterizerState = RasterizerState.CullNone;
        device.BlendState = BlendState.Opaque;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, Columns * Rows * 2);
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        device.SamplerStates[0] = SamplerState.LinearWrap;
    }

    /// <summary>
    /// The projection with depth made a fixed share of w, so every dome pixel lands just in front of
    /// the cleared depth and behind anything drawn.
    /// </summary>
    static Matrix AtBackOfDepth(Matrix projection)
    {
        const float Back = 0.999999f;
        projection.M13 = projection.M14 * Back;
        projection.M23 = projection.M24 * Back;
        projection.M33 = projection.M34 * Back;
        projection.M43 = projection.M44 * Back;
        return projection;
    }

    static (VertexBuffer, IndexBuffer) MakeDome(GraphicsDevice device)
    {
        var data = new VertexPositionTexture[(Columns + 1) * (Rows + 1)];
        for (int r = 0; r <= Rows; r++)
            for (int c = 0; c <= Columns; c++)
            {
                float u = (float)c / Columns, v = (float)r / Rows;
                data[r * (Columns + 1) + c] = new VertexPositionTexture(XnaConvert.ToXna(SkyTexture.DirectionAt(u, v)), new Vector2(u, v));
            }
        var idx = new ushort[Columns * Rows * 6];
        int i = 0;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                int a = r * (Columns + 1) + c, b = a + Columns + 1;
                idx[i++] = (ushort)a; idx[i++] = (ushort)(a + 1); idx[i++] = (ushort)b;
                idx[i++] = (ushort)(a + 1); idx[i++] = (ushort)(b + 1); idx[i++] = (ushort)b;
            }
        var vb = new VertexBuffer(device, VertexPositionTexture.VertexDeclaration, data.Length, BufferUsage.WriteOnly);
        vb.SetData(data);
        var ib = new IndexBuffer(device, IndexElementSize.SixteenBits, idx.Length, BufferUsage.WriteOnly);
        ib.SetData(idx);
        return (vb, ib);
    }

    public void Dispose()
    {
        texture?.Dispose();
        vertices.Dispose();
        indices.Dispose();
        effect.Dispose();
    }
}
