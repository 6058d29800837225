using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Core;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: every active mesh renderer with MonoGame's lit effect
/// (the scene's directional lights, ambient light and fog), transparent ones after the opaque ones
/// and back to front, then the particles (see <see cref="ParticleRenderer"/>), then the 3D text labels. Makes no garbage per frame.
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
    readonly SpriteBatch batch;
    readonly LabelRenderer labels;
    readonly ParticleRenderer particles;
    readonly BoundingFrustum frustum = new(Matrix.Identity);
    readonly List<TransparentDraw> transparent = new();

    public SceneRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        this.device = device;
        effect = new BasicEffect(device);
        meshes = new MeshBufferCache(device);
        batch = new SpriteBatch(device);
        labels = new LabelRenderer(fonts);
        particles = new ParticleRenderer(device);
    }

    /// <summary>Clears the back buffer and draws the world into the whole viewport.</summary>
    public void Draw(World world)
    {
        // The UI of the last frame may have left a scissor test on, which would limit the clear.
        device.RasterizerState = RasterizerState.CullCounterClockwise;
        var camera = Camera.Main(world);
        if (camera is null)
        {
            device.Clear(NoCameraColor);
            return;
        }
        device.Clear(XnaConvert.ToOpaque(camera.ClearColor));
        var viewport = device.Viewport;
        var matrices = CameraMatrices.For(camera, viewport.Width, viewport.Height);
        effect.View = matrices.View;
        effect.Projection = matrices.Projection;
        frustum.Matrix = matrices.ViewProjection;
        SceneLighting.Apply(effect, world);

        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.SamplerStates[0] = SamplerState.LinearWrap;
        DrawOpaqueAndCollectTransparent(world, matrices.View);
        DrawTransparent();
        particles.Draw(world, camera, matrices);

        labels.Draw(batch, world, matrices, viewport.Width, viewport.Height);
    }

    public void Dispose()
    {
        meshes.Dispose();
        effect.Dispose();
        batch.Dispose();
        particles.Dispose();
    }
}
