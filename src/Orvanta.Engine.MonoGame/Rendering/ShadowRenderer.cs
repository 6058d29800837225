using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Ground shadows: each caster's mesh flattened onto the ground plane along the key light and
/// drawn dark and see-through. The stencil marks every pixel once shadowed, so where shadows
/// overlap (a body and its arms, two crates) the ground is darkened once, not twice. Small
/// casters share one draw (see <see cref="ShadowBatch"/>); big ones, merged scenery, are too
/// big to flatten on the CPU each frame and draw from their own buffers.
/// </summary>
internal sealed class ShadowRenderer : IDisposable
{
    // Lifted a hair off the ground so the flattened shapes win the depth test against it.
    const float Lift = 0.015f;

    /// <summary>Casters with more vertices than this draw on their own.</summary>
    public const int BatchedVertexLimit = 4096;

    readonly DepthStencilState oncePerPixel = new()
    {
        DepthBufferEnable = true,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Equal,
        ReferenceStencil = 0,
        StencilPass = StencilOperation.Increment,
        StencilFail = StencilOperation.Keep,
        StencilDepthBufferFail = StencilOperation.Keep,
    };

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly List<(GpuMesh Mesh, Matrix World)> large = new();
    readonly List<(Orvanta.Engine.Rendering.Meshes.Mesh Mesh, Matrix World)> small = new();
    readonly ShadowBatch batch;

    public ShadowRenderer(GraphicsDevice device)
    {
        this.device = device;
        batch = new ShadowBatch(device);
        effect = new BasicEffect(device) { LightingEnabled = false, TextureEnabled = false, VertexColorEnabled = false, DiffuseColor = Vector3.Zero };
    }

    public int DrawCalls { get; private set; }

    public void Clear()
    {
        large.Clear();
        small.Clear();
    }

    public void Add(Orvanta.Engine.Rendering.Meshes.Mesh mesh, GpuMesh gpu, in Matrix world)
    {
        if (mesh.Positions.Count <= BatchedVertexLimit) AddSmall(mesh, world);
        else large.Add((gpu, world));
    }

    /// <summary>Adds a caster with at most <see cref="BatchedVertexLimit"/> vertices.</summary>
    public void AddSmall(Orvanta.Engine.Rendering.Meshes.Mesh mesh, in Matrix world) => small.Add((mesh, world));

    public void Draw(SceneLook look, in CameraMatrices camera)
    {
        DrawCalls = 0;
        if (large.Count == 0 && small.Count == 0) return;
        var shadows = look.Shadows;
        var light = XnaConvert.ToXna(look.KeyLightDirection);
        // A light skimming the horizon would smear shadows to infinity.
        if (light.Y > -0.15f) light = Vector3.Normalize(new Vector3(light.X, -0.15f, light.Z));
        var flatten = Matrix.CreateShadow(-light, new Plane(Vector3.Up, -(shadows.GroundHeight + Lift)));
        effect.View = camera.View;
        effect.Projection = camera.Projection;
        effect.Alpha = Math.Clamp(shadows.Opacity, 0f, 1f);
        // Far off the shadow turns fog-coloured, like the ground under it, and so fades away.
        SceneLighting.ApplyFog(effect, look);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = oncePerPixel;
        device.RasterizerState = RasterizerState.CullNone;
        foreach (var (mesh, world) in large)
        {
            effect.World = world * flatten;
            mesh.Draw(device, effect);
            DrawCalls++;
        }
        batch.Clear();
        foreach (var (mesh, world) in small) batch.Add(mesh, world * flatten);
        effect.World = Matrix.Identity;
        if (batch.Draw(effect)) DrawCalls++;
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.RasterizerState = RasterizerState.CullCounterClockwise;
    }

    public void Dispose()
    {
        batch.Dispose();
        effect.Dispose();
        oncePerPixel.Dispose();
    }
}
