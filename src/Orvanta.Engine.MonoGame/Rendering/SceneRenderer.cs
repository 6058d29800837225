using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Core;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: every active mesh renderer with MonoGame's lit effect
/// (the scene's directional lights, ambient light and fog, see <see cref="SceneLook"/>): small
/// opaque ones such as body parts merged into a draw per emissive colour (see <see cref="PartBatches"/>),
/// the rest near ones first, so the depth test spares the lighting of what is hidden; then the sky dome behind
/// them, the ground shadows, transparent meshes back to front, glows and particles in one
/// batch (see <see cref="BillboardPass"/>) and the 3D text labels. Counts its draws. Makes no garbage per frame.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    /// <summary>The screen colour when the scene has no camera.</summary>
    static readonly XnaColor NoCameraColor = new(16, 18, 24);

    // A colour this close to opaque is drawn opaque: blending costs depth sorting.
    const float OpaqueAlpha = 0.999f;

    readonly GraphicsDevice device;
    readonly BasicEffect effect;
    readonly MeshBufferCache meshes;
    readonly PartBatches parts = new();
    readonly SpriteBatch batch;
    readonly LabelRenderer labels;
    readonly ParticleRenderer particles;
    readonly ShadowRenderer shadows;
    readonly SkyRenderer sky;
    readonly BillboardPass dots;
    readonly TextureCache textures;
    readonly SceneLook look = new();
    int meshDraws;
    readonly BoundingFrustum frustum = new(Matrix.Identity);
    readonly List<TransparentDraw> transparent = new();
    readonly List<OpaqueDraw> opaque = new();

    public SceneRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        this.device = device;
        effect = new BasicEffect(device);
        meshes = new MeshBufferCache(device);
        batch = new SpriteBatch(device);
        labels = new LabelRenderer(fonts);
        particles = new ParticleRenderer();
        shadows = new ShadowRenderer(device);
        sky = new SkyRenderer(device);
        dots = new BillboardPass(device);
        textures = new TextureCache(device);
    }

    /// <summary>Draw calls of the last frame's 3D image (the UI not included).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Clears the back buffer and draws the world into the whole viewport.</summary>
    public void Draw(World world)
    {
        // The UI of the last frame may have left a scissor test on, which would limit the clear.
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        var camera = Camera.Main(world);
        DrawCalls = 0;
        meshDraws = 0;
        if (camera is null)
        {
            device.Clear(NoCameraColor);
            return;
        }
        // The stencil is cleared too: the ground shadows mark it.
        device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, XnaConvert.ToOpaque(camera.ClearColor), 1f, 0);
        var viewport = device.Viewport;
        var matrices = CameraMatrices.For(camera, viewport.Width, viewport.Height);
        effect.View = matrices.View;
        effect.Projection = matrices.Projection;
        frustum.Matrix = matrices.ViewProjection;
        look.Read(world);
        SceneLighting.Apply(effect, look);

        var eye = DrawPose.Point(camera.Transform, camera.Transform.Position);
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.SamplerStates[0] = SamplerState.LinearWrap;
        shadows.Clear();
        DrawOpaqueAndCollectTransparent(world, camera, matrices.View, eye);
        // After the opaque scenery, so the sky is shaded only where nothing covers it.
        sky.Draw(look, matrices, XnaConvert.ToXna(eye));
        if (look.Sky is not null) DrawCalls++;
        shadows.Draw(look, matrices);
        DrawTransparent();
        dots.Begin(camera, matrices);
        GlowRenderer.Add(world, dots, world.Engine.Clock.UnscaledTime);
        particles.Add(world, dots, matrices);
        dots.End();
        DrawCalls += meshDraws + shadows.DrawCalls + dots.DrawCalls;

        labels.Draw(batch, world, matrices, eye, viewport.Width, viewport.Height);
    }

    public void Dispose()
    {
        meshes.Dispose();
        parts.Dispose();
        effect.Dispose();
        batch.Dispose();
        shadows.Dispose();
        sky.Dispose();
        dots.Dispose();
        textures.Dispose();
    }
}
