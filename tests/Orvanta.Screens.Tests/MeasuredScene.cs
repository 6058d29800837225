using Orvanta.Engine;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.MonoGame.Text;
using Orvanta.Engine.Storage;
using Orvanta.Engine.UI;
using Orvanta.Game;

namespace Orvanta.Screens.Tests;

/// <summary>A headless scene at a window size, with a layout check measuring in the font the window draws with; its data folder goes with it.</summary>
sealed class MeasuredScene : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-layout-" + Guid.NewGuid().ToString("N"));
    readonly FontLibrary fonts;

    public GameEngine Engine { get; }
    public UiLayoutAudit Audit { get; }

    public MeasuredScene(int scene, int width, int height)
    {
        fonts = FontLibrary.Load(new Log());
        Assert.True(fonts.FontFile is not null, "the layout check needs a TrueType font (fonts-dejavu-core)");
        Engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true, Seed = 1 });
        Engine.Screen.Resize(width, height);
        GameSetup.Register(Engine);
        Engine.Scenes.LoadSceneNow(scene);
        Engine.Tick(1f / 60);
        Audit = new UiLayoutAudit(new FontTextMeasure(fonts));
    }

    /// <summary>Two frames: one to lay out what was shown, one for what follows from it.</summary>
    public void Step()
    {
        Engine.Tick(1f / 60);
        Engine.Tick(1f / 60);
    }

    public void Dispose()
    {
        Engine.Dispose();
        fonts.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
