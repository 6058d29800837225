using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.MonoGame.Hosting;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.MonoGame.Ui;

namespace Orvanta.Engine.MonoGame.Rendering;

/// <summary>
/// Draws an engine's world and screen UI into an offscreen target of a fixed size, as the window
/// would, for measuring. The GL context comes from a window that is never shown, so a display
/// (a virtual one is fine) is still needed.
/// </summary>
public sealed class OffscreenFrames : IDisposable
{
    readonly Microsoft.Xna.Framework.Game host;
    readonly GraphicsDeviceManager graphics;
    readonly RenderTarget2D target;
    readonly FontLibrary fonts;
    readonly SceneRenderer scene;
    readonly ScreenUiView ui;
    readonly Color[] probe = new Color[1];

    OffscreenFrames(int width, int height, Log log)
    {
        host = new Microsoft.Xna.Framework.Game();
        graphics = new GraphicsDeviceManager(host)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            PreferMultiSampling = false,
        };
        ((IGraphicsDeviceManager)graphics).CreateDevice();
        var device = host.GraphicsDevice;
        target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        UiEnvironment.Setup(host);
        fonts = FontLibrary.Load(log);
        scene = new SceneRenderer(device, fonts);
        ui = new ScreenUiView(device, fonts);
    }

    /// <summary>Why no GL context can be made here (no display), or null when one can.</summary>
    public static string? Unavailable() => DisplayCheck.MissingDisplay();

    /// <summary>Opens the hidden GL context; throws when <see cref="Unavailable"/> has a reason.</summary>
    public static OffscreenFrames Open(int width, int height, Log log)
    {
        if (Unavailable() is { } why) throw new InvalidOperationException(why);
        return new OffscreenFrames(width, height, log);
    }

    public int Width => target.Width;
    public int Height => target.Height;

    /// <summary>Draw calls of the last frame's 3D image.</summary>
    public int DrawCalls => scene.DrawCalls;

    /// <summary>Draws one frame of <paramref name="engine"/> and waits until the GPU has finished it.</summary>
    public void Draw(GameEngine engine)
    {
        var device = host.GraphicsDevice;
        device.SetRenderTarget(target);
        scene.Draw(engine.World);
        ui.Draw(engine.Ui);
        device.SetRenderTarget(null);
        // Reading a pixel back waits for the whole frame, as a buffer swap would.
        target.GetData(0, new Rectangle(0, 0, 1, 1), probe, 0, 1);
    }

    public void Dispose()
    {
        ui.Dispose();
        scene.Dispose();
        fonts.Dispose();
        UiEnvironment.Reset();
        target.Dispose();
        graphics.Dispose();
        host.Dispose();
    }
}
