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
    readonly Billboards quads;

    public GlowRenderer(GraphicsDevice device)
    {
        this.device = device;
        quads = new Billboards(device);
        dot = ParticleRenderer.MakeDot(device);
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false, Texture = dot };
    }

    public int DrawCalls { get; private set; }

    public void Draw(World world, Camera camera, in CameraMatrices matrices, float time)
    {
        DrawCalls = 0;
        var glows = world.ComponentsOfExactType(typeof(GlowSprite));
        if (glows.Count == 0) return;
        quads.Begin(glows.Count);
        System.Numerics.Matrix4x4.Invert(camera.DrawnViewMatrix, out var pose);
        var right = new Vector3(pose.M11, pose.M12, pose.M13);
        var up = new Vector3(pose.M21, pose.M22, pose.M23);
        for (int i = 0; i < glows.Count; i++)
        {
            var glow = (GlowSprite)glows[i];
            if (!glow.IsActiveAndEnabled) continue;
            float half = glow.SizeAt(time) * 0.5f;
            if (half <= 0) continue;
            var c = XnaConvert.ToPremultiplied(glow.Color);
            c.A = 0; // with premultiplied blending, no alpha means pure added light
            var at = XnaConvert.ToXna(glow.WorldPosition);
            if (!quads.Add(at, right * half, up * half, c)) break;
        }
        effect.World = Matrix.Identity;
        effect.View = matrices.View;
        effect.Projection = matrices.Projection;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        if (quads.Draw(effect)) DrawCalls = 1;
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        device.SamplerStates[0] = SamplerState.LinearWrap;
    }

    public void Dispose()
    {
        quads.Dispose();
        dot.Dispose();
        effect.Dispose();
    }
}
