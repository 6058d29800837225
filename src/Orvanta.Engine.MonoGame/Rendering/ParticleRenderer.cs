using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Draws every emitter's live particles as soft quads facing the camera: one draw per emitter, far
/// emitters first, blended over the scene without writing depth. The vertex array and the dynamic
/// buffer grow to the largest emitter and are reused, so a frame makes no garbage. Colours are
/// premultiplied; an additive emitter's have no alpha, which the same blend turns into added light.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    const int DotSize = 32;

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly Texture2D dot;
    readonly List<EmitterDraw> order = new();
    readonly Billboards quads;

    public ParticleRenderer(GraphicsDevice device)
    {
        this.device = device;
        quads = new Billboards(device);
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        dot = MakeDot(device);
        effect.Texture = dot;
    }

    public int DrawCalls { get; private set; }

    public void Draw(World world, Camera camera, in CameraMatrices matrices)
    {
        DrawCalls = 0;
        order.Clear();
        var all = world.ComponentsOfExactType(typeof(ParticleSystem));
        for (int i = 0; i < all.Count; i++)
        {
            var system = (ParticleSystem)all[i];
            if (!system.IsActiveAndEnabled || system.ParticleCount == 0) continue;
            var at = XnaConvert.ToXna(system.Transform.Position);
            order.Add(new EmitterDraw(system, -Vector3.Transform(at, matrices.View).Z));
        }
        if (order.Count == 0) return;
        DepthSort.FarthestFirst(order);

        // The camera's drawn right and up in the world: the first two rows of its drawn pose.
        System.Numerics.Matrix4x4.Invert(camera.DrawnViewMatrix, out var pose);
        var right = new Vector3(pose.M11, pose.M12, pose.M13);
        var up = new Vector3(pose.M21, pose.M22, pose.M23);

        effect.World = Matrix.Identity;
        effect.View = matrices.View;
        effect.Projection = matrices.Projection;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (var draw in order) DrawEmitter(draw.System, right, up);
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
    }

    void DrawEmitter(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var particles = system.Particles;
        quads.Begin(particles.Length);
        bool additive = system.Blend == ParticleBlend.Additive;
        // Local particles are drawn with the emitter's drawn pose, so they keep pace with a moving body.
        bool local = system.SimulationSpace == ParticleSpace.Local;
        var toWorld = local ? XnaConvert.ToXna(DrawPose.LocalToWorld(system.Transform)) : Matrix.Identity;
        // 16-bit indices cap one draw; an emitter beyond that shows its first particles.
        int shown = Math.Min(particles.Length, quads.Capacity);
        for (int i = 0; i < shown; i++)
        {
            ref readonly var p = ref particles[i];
            float half = system.SizeOf(p) * 0.5f;
            var c = system.ColorOf(p);
            if (half <= 0 || c.A <= 0) continue;
            var center = XnaConvert.ToXna(p.Position);
            if (local) center = Vector3.Transform(center, toWorld);
            var color = XnaConvert.ToPremultiplied(c);
            if (additive) color.A = 0;
            quads.Add(center, right * half, up * half, color);
        }
        if (quads.Draw(effect)) DrawCalls++;
    }

    // A premultiplied white dot with a soft falloff to its rim.
    internal static Texture2D MakeDot(GraphicsDevice device)
    {
        var data = new XnaColor[DotSize * DotSize];
        float radius = DotSize / 2f;
        for (int y = 0; y < DotSize; y++)
            for (int x = 0; x < DotSize; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius)) / radius;
                float a = Math.Clamp(1 - d, 0f, 1f);
                a *= a * (3 - 2 * a);
                data[y * DotSize + x] = new XnaColor(a, a, a, a);
            }
        var texture = new Texture2D(device, DotSize, DotSize);
        texture.SetData(data);
        return texture;
    }

    public void Dispose()
    {
        quads.Dispose();
        dot.Dispose();
        effect.Dispose();
    }

    readonly record struct EmitterDraw(ParticleSystem System, float Depth) : IDepthSorted;
}
