using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.MonoGame.Hosting;

namespace Orvanta.Engine.MonoGame;

/// <summary>
/// Runs a <see cref="GameEngine"/> in a resizable native window until the game quits, the window
/// closes or <see cref="WindowHostOptions.ShouldStop"/> says so. A window or GL device that cannot
/// be created comes back as an error in the result, not as an exception.
/// </summary>
public sealed class WindowHost : IDisposable
{
    readonly GameEngine engine;
    readonly WindowHostOptions options;
    HostGame? game;
    bool ran;

    public WindowHost(GameEngine engine, WindowHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        options.Validate();
        if (engine.App.IsHeadless) throw new ArgumentException("A headless engine cannot be run in a window.", nameof(engine));
        this.engine = engine;
        this.options = options;
    }

    /// <summary>Opens the window and runs frames until the run stops; can be called once.</summary>
    public WindowRunResult Run()
    {
        if (ran) throw new InvalidOperationException("A WindowHost runs once; make a new one for another run.");
        ran = true;
        var noDisplay = DisplayCheck.MissingDisplay();
        if (noDisplay is not null) return new WindowRunResult(false, noDisplay);
        try
        {
            game = new HostGame(engine, options);
            game.Run();
        }
        catch (Exception e) when (game is null || !game.Started)
        {
            // Before the first frame only the window, the GL device or loading can fail; game code has not run yet.
            return new WindowRunResult(false, StartupError(e));
        }
        finally
        {
            game?.Dispose();
        }
        var error = game.ScreenshotError ?? game.Screenshot.MissingReason(engine.Clock.FrameCount);
        return new WindowRunResult(game.ScreenshotSaved, error);
    }

    public void Dispose() => game?.Dispose();

    static string StartupError(Exception e) => e switch
    {
        WindowStartException => e.Message,
        NoSuitableGraphicsDeviceException => $"Could not create an OpenGL device: {e.Message}",
        DllNotFoundException => $"A native library for the window is missing: {e.Message}",
        _ => $"Could not open the game window ({e.GetType().Name}): {e.Message}",
    };
}
