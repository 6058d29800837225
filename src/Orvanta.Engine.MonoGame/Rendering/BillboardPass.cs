using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// The soft camera-facing dots of the frame (glows, then particles) in one shared batch: they
/// share the texture, the blend and the depth test, so however many glows, emitters and particles
/// there are, they cost one draw (another per <see cref="Billboards.MaxQuads"/> quads). Colours are
/// premultiplied; a colour with no alpha adds light under the same blend. Depth is tested, not
/// written, so walls hide dots behind them.
/// </summary>
internal sealed class BillboardPass : IDisposable
{
    const int DotSize = 32;

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly Texture2D dot;
    readonly Billboards quads;
    Vector3 right, up;

    public BillboardPass(GraphicsDevice device)
    {
        this.device = device;
        quads = new Billboards(device);
        dot = MakeDot(device);
        effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false, Texture = dot };
    }

    public int DrawCalls { get; private set; }

    /// <summary>Starts the frame's batch facing <paramref name="camera"/>.</summary>
    public void Begin(Camera camera, in CameraMatrices matrices)
    {
        DrawCalls = 0;
        // The camera's drawn right and up in the world: the first two rows of its drawn pose.
        System.Numerics.Matrix4x4.Invert(camera.DrawnViewMatrix, out var pose);
        right = new Vector3(pose.M11, pose.M12, pose.M13);
        up = new Vector3(pose.M21, pose.M22, pose.M23);
        effect.World = Matrix.Identity;
        effect.View = matrices.View;
        effect.Projection = matrices.Projection;
    }

    /// <summary>Adds a dot <paramref name="half"/> units from its centre to its edges; drawn in the order added.</summary>
    public void Add(Vector3 centre, float half, XnaColor color)
    {
        if (quads.Add(centre, right * half, up * half, color)) return;
        Flush();
        quads.Add(centre, right * half, up * half, color);
    }

    /// <summary>Draws what is left of the batch.</summary>
    public void End() => Flush();

    void Flush()
    {
        if (quads.Count == 0) return;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.DepthRead;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        if (quads.Draw(effect)) DrawCalls++;
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        device.SamplerStates[0] = SamplerState.LinearWrap;
    }

    // A premultiplied white dot with a soft falloff to its rim.
    static Texture2D MakeDot(GraphicsDevice device)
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
}
