using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Input;
using Orvanta.Engine.MonoGame.Rendering;
using Orvanta.Engine.Storage;
using Orvanta.Game;

namespace Orvanta.Bench.Rendering;

/// <summary>
/// One frame of a busy scene (the arena mid-fight, the town, the crypt) with its UI, drawn at
/// 1920x1080 into an offscreen target and waited for. Needs a display for the GL context (Xvfb
/// is fine): without one the benchmark says so and measures nothing. Goal: under 16.7 ms (60 fps)
/// under the virtual screen's software renderer, and a draw count that does not grow with
/// particles or props.
/// </summary>
[Config(typeof(SceneFrameConfig))]
public class SceneFrameBenchmarks
{
    const int Width = 1920, Height = 1080;

    GameEngine? engine;
    OffscreenFrames? frames;

    [Params("arena-fight", "town", "crypt")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        SceneFrameConfig.RecordDrawCalls(Scene, null);
        if (OffscreenFrames.Unavailable() is { } why)
        {
            Console.WriteLine($"// SceneFrameBenchmarks skipped: {why}");
            return;
        }
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true, Seed = 1 });
        GameSetup.Register(engine);
        engine.Screen.Resize(Width, Height);
        var (sceneName, demo, frameCount) = Scene switch
        {
            // Through the gate and swinging at the first enemies.
            "arena-fight" => ("arena", "arena-fight.json", 1560),
            _ => (Scene, null, 90),
        };
        if (demo is not null) engine.Input.Script = ScriptedInput.Load(Path.Combine(RepoFolder(), "demos", demo), engine.Input.Bindings);
        engine.Scenes.LoadSceneNow(sceneName);
        for (int i = 0; i < frameCount; i++) engine.Tick(1f / 60);
        frames = OffscreenFrames.Open(Width, Height, new Log());
        // Uploads and glyph caching happen on the first draws, not in the measured ones.
        for (int i = 0; i < 3; i++) frames.Draw(engine);
        SceneFrameConfig.RecordDrawCalls(Scene, frames.DrawCalls);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        frames?.Dispose();
        engine?.Dispose();
    }

    [Benchmark(Description = "draw one frame at 1920x1080")]
    public void DrawFrame()
    {
        if (frames is not null) frames.Draw(engine!);
    }

    static string RepoFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Orvanta.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository folder (with Orvanta.sln) is not above the benchmark.");
    }
}
