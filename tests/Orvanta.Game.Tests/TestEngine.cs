using Orvanta.Engine;
using Orvanta.Engine.Storage;
using Orvanta.Game.Items;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests;

/// <summary>A headless engine over a throwaway data folder, stepped at 60 frames a second, with the game's usual objects.</summary>
public sealed class TestEngine : IDisposable
{
    public const float FrameTime = 1f / 60;

    readonly bool ownsFolder;

    /// <summary>Over <paramref name="folder"/> when given (kept afterwards, so a second engine can start where this one quit), else a throwaway one.</summary>
    public TestEngine(int seed = 1, string? folder = null)
    {
        ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "orvanta-game-test-" + Guid.NewGuid().ToString("N"));
        Engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(Folder)) { Headless = true, Seed = seed });
    }

    public GameEngine Engine { get; }
    public string Folder { get; }

    public void Tick(int frames = 1, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(frameTime);
    }

    /// <summary>Frames of <see cref="FrameTime"/> that make up at least this many seconds.</summary>
    public void TickSeconds(float seconds) => Tick((int)MathF.Ceiling(seconds / FrameTime));

    public StateManager CreateHero(string name = "Hero") => Engine.World.CreateObject(name).AddComponent<StateManager>();

    public InventoryController CreateInventory() => Engine.World.CreateObject("Inventory").AddComponent<InventoryController>();

    public GameConfig CreateConfig(string name = "GameConfig") => Engine.World.CreateObject(name).AddComponent<GameConfig>();

    public void Dispose()
    {
        Engine.Dispose();
        if (ownsFolder && Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }
}
