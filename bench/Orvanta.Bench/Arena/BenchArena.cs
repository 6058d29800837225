using System.Numerics;
using Orvanta.Engine;
using Orvanta.Engine.Core;
using Orvanta.Engine.Storage;
using Orvanta.Game;
using Orvanta.Game.Content;
using Orvanta.Game.Player;
using Orvanta.Game.Scenes.Arena;

namespace Orvanta.Bench.Arena;

/// <summary>
/// The arena headless as a room sees it: the scene's own local hero (camera rig, hub) and remote
/// copies of the knight beside it, which take no input, drive no camera and write no HUD.
/// </summary>
static class BenchArena
{
    /// <summary>50 physics steps a second, one per frame.</summary>
    public const float Step = 0.02f;

    public static GameEngine Start(int heroes)
    {
        if (heroes < 1) throw new ArgumentOutOfRangeException(nameof(heroes), heroes, "The arena has its local hero at least.");
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        var engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true, FixedDeltaTime = Step });
        GameSetup.Register(engine);
        engine.Scenes.LoadSceneNow(ArenaScene.Name);
        var knight = HeroClassLoader.Load(ContentPaths.Hero("knight"));
        for (int i = 1; i < heroes; i++) AddRemoteHero(engine.World, knight, new Vector3(i * 2f, 0, 2));
        return engine;
    }

    /// <summary>The local hero the scene built.</summary>
    public static StateManager LocalHero(World world)
    {
        var heroes = new List<StateManager>();
        world.FindObjectsOfType(heroes);
        return heroes.Single(h => h.isLocal);
    }

    /// <summary>A hero copy owned by another player: set up before its first frame, so it never takes the local paths.</summary>
    static StateManager AddRemoteHero(World world, HeroClass heroClass, Vector3 position)
    {
        var hero = ArenaHero.Build(world, heroClass, position);
        hero.isLocal = false;
        hero.GetComponent<InputHandler>()!.isLocal = false;
        return hero;
    }
}
