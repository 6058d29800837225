using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orvanta.Engine.MonoGame.Input;
using Orvanta.Engine.MonoGame.Rendering;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.MonoGame.Ui;

namespace Orvanta.Engine.MonoGame.Hosting;

/// <summary>
/// The MonoGame game behind <see cref="WindowHost"/>: one engine frame per drawn frame, real
/// frame time, resizing and focus passed on to the engine.
/// </summary>
internal sealed partial class HostGame : Game
{
    // MonoGame runs extra updates to catch up when drawing is slow; the engine keeps its own
    // clock, so those are skipped, unless drawing seems to have stopped altogether.
    const int MaxSkippedUpdates = 10;

    /// <summary>The stored setting (0 or 1) that turns on vertical sync.</summary>
    public const string VSyncSetting = "vsync";

    readonly GameEngine engine;
    readonly WindowHostOptions options;
    readonly GraphicsDeviceManager graphics;
    readonly ScreenshotSchedule screenshot;
    readonly Stopwatch frameClock = new();
    FontLibrary? fonts;
    SceneRenderer? scene;
    ScreenUiView? screenUi;
    MonoGameInputDevice? input;
    StatsOverlay? overlay;
    readonly FrameStats stats = new();
    int targetFrameRate;
    bool tickedSinceDraw;
    int skippedUpdates;
    bool applyingSize;
    bool stopping;
    bool countFrame;

    public HostGame(GameEngine engine, WindowHostOptions options)
    {
        this.engine = engine;
        this.options = options;
        screenshot = new ScreenshotSchedule(options.ScreenshotPath, options.ScreenshotFrame);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            // Without vsync the target frame rate paces the loop.
            SynchronizeWithVerticalRetrace = options.VSync || engine.Settings.GetInt(VSyncSetting, 0) != 0,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Ground shadows use the stencil.
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            PreferMultiSampling = false,
        };
        // A fixed-frame-time run needs no pacing: it goes as fast as it draws.
        IsFixedTimeStep = !options.FixedFrameTime;
        ApplyTargetFrameRate();
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Window.ClientSizeChanged += OnClientSizeChanged;
        if (!options.FixedFrameTime)
        {
            Activated += (_, _) => engine.SetPaused(false);
            Deactivated += (_, _) => engine.SetPaused(true);
        }
    }

    /// <summary>True once the window and GL device are up and the content is loaded.</summary>
    public bool Started { get; private set; }

    /// <summary>Set when saving the screenshot failed.</summary>
    public string? ScreenshotError { get; private set; }
    public bool ScreenshotSaved { get; private set; }
    public ScreenshotSchedule Screenshot => screenshot;

    protected override void LoadContent()
    {
        if (VideoDriverCheck.Problem() is { } problem) throw new WindowStartException(problem);
        try
        {
            UiEnvironment.Setup(this);
            fonts = FontLibrary.Load(engine.Log);
            scene = new SceneRenderer(GraphicsDevice, fonts);
            screenUi = new ScreenUiView(GraphicsDevice, fonts);
            overlay = new StatsOverlay(GraphicsDevice, fonts);
            input = new MonoGameInputDevice(Window, visible => IsMouseVisible = visible);
            engine.Input.Device = input;
            engine.Audio.Device = Audio.MonoGameAudioDevice.TryCreate(engine.Log);
        }
        catch
        {
            // MonoGame unloads only what loaded completely.
            UnloadContent();
            throw;
        }
        SyncScreenSize();
        PresentBlankFrame();
        engine.Log.Info($"Window {BackBufferWidth}x{BackBufferHeight}, font {fonts.FontFile ?? "built-in"}.");
        Started = true;
    }

    /// <summary>
    /// The window is made at the platform's 800x480 and then resized, and the GL drawable takes the
    /// new size only after a buffer swap; one blank swap before the first frame makes that frame
    /// fill the window instead of a corner of it.
    /// </summary>
    void PresentBlankFrame()
    {
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.Present();
    }

    protected override void UnloadContent()
    {
        if (engine.Input.Device == input) engine.Input.Device = null;
        engine.Audio.ReleaseDevice();
        input?.Dispose();
        overlay?.Dispose();
        screenUi?.Dispose();
        if (stats.CountedFrames > 0)
            engine.Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Frame time {stats.AverageMs:0.00} ms on average over {stats.CountedFrames} frames, {stats.AverageDrawCalls:0} draw calls."));
        scene?.Dispose();
        fonts?.Dispose();
        UiEnvironment.Reset();
    }

    protected override void Update(GameTime gameTime)
    {
        if (tickedSinceDraw && ++skippedUpdates <= MaxSkippedUpdates) return;
        skippedUpdates = 0;
        stats.BeginWork();
        HandleDesktopKeys();
        ApplyTargetFrameRate();
        SyncScreenSize();
        float dt = frameClock.IsRunning && !options.FixedFrameTime ? (float)frameClock.Elapsed.TotalSeconds : 1f / targetFrameRate;
        frameClock.Restart();
        engine.Tick(dt);
        tickedSinceDraw = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        DrawFrame();
        overlay!.Draw(stats, gameTime.ElapsedGameTime.TotalSeconds, BackBufferHeight);
        if (tickedSinceDraw)
        {
            countFrame = true;
            tickedSinceDraw = false;
            stopping |= engine.App.QuitRequested || (options.ShouldStop?.Invoke(engine) ?? false);
            if (screenshot.IsDue(engine.Clock.FrameCount, stopping)) SaveScreenshot();
            if (stopping) Exit();
        }
        base.Draw(gameTime);
    }

    // Timed after the buffer swap: a software renderer does most of its work there.
    protected override void EndDraw()
    {
        base.EndDraw();
        if (countFrame) stats.EndFrame(scene!.DrawCalls);
        countFrame = false;
    }

    int BackBufferWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;
    int BackBufferHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;

    /// <summary>The world, then the screen UI, then the immediate-mode GUI on top (the UI view draws both).</summary>
    void DrawFrame()
    {
        scene!.Draw(engine.World);
        screenUi!.Draw(engine.Ui);
    }

    void ApplyTargetFrameRate()
    {
        int fps = Math.Clamp(engine.App.TargetFrameRate, 1, 1000);
        if (fps == targetFrameRate) return;
        targetFrameRate = fps;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / fps);
    }
}
