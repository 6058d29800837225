/*
 * Loads the tutorial, town, crypt and Thornwood scenes without a window and holds the live world
 * against their static layouts. Enter registers the scenes, loads one and returns its hero after a
 * few frames; LayoutOf gives the layout to compare with, and StartCell turns the hero's position
 * into the cell from which reachability is measured. The other tests read layout constants,
 * resolve scenes by name and index, or travel from town to crypt through the hub menu. Tests that
 * need an engine create their own, so no world state passes between them.
 */
using System.Numerics;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Navigation;
using Orvanta.Game.Enemies;
using Orvanta.Game.Menus;
using Orvanta.Game.Player;
using Orvanta.Game.Scenes.Common;
using Orvanta.Game.Scenes.Crypt;
using Orvanta.Game.Scenes.Thornwood;
using Orvanta.Game.Scenes.Town;
using Orvanta.Game.Scenes.Tutorial;

namespace Orvanta.Game.Tests.Scenes;

/// <summary>Every play scene as a player enters it: built, walkable, its spots and enemies where the layout says.</summary>
public class PlaySceneTests
{
    /// <summary>
    /// Feeds both theories below. A scene added here also needs an arm in LayoutOf, or its cases
    /// stop with an ArgumentException.
    /// </summary>
    public static TheoryData<string> PlayScenes => [TutorialScene.Name, TownScene.Name, CryptScene.Name, ThornwoodScene.Name];

    static SceneLayout LayoutOf(string scene) => scene switch
    {
        TutorialScene.Name => TutorialLayout.Layout,
        TownScene.Name => TownLayout.Layout,
        CryptScene.Name => CryptLayout.Layout,
        ThornwoodScene.Name => ThornwoodLayout.Layout,
        _ => throw new ArgumentException(scene),
    };

    static StateManager Enter(TestEngine t, string scene)
    {
        // Registration comes before the load so that the scene can be found by its name.
        GameSetup.Register(t.Engine);
        t.Engine.Scenes.LoadSceneNow(scene);
        // Objects set themselves up once frames run, so the hero is fetched only after five of
        // them, about 0.08 s of game time.
        t.Tick(5);
        return ArenaRun.Hero(t);
    }

    /// <summary>
    /// Asserts that the start itself is walkable, so a later failed connection points to the other
    /// place and not to the hero's own cell.
    /// </summary>
    static NavCell StartCell(NavGrid grid, StateManager hero)
    {
        var cell = grid.WorldToCell(hero.Transform.Position);
        Assert.True(grid.IsWalkable(cell), $"the hero's start {hero.Transform.Position} is not walkable");
        return cell;
    }

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void The_hero_starts_on_walkable_ground_and_the_navigation_reaches_every_spot_and_portal(string scene)
    {
        using var t = new TestEngine();
        // Capturing starts before Enter, so warnings raised while the scene loads are caught as
        // well.
        using var log = new LogCapture(t.Engine.Log);
        var hero = Enter(t, scene);
        var layout = LayoutOf(scene);
        var grid = t.Engine.Navigation.Grid;
        Assert.NotNull(grid);

        Assert.True(Vector3.Distance(hero.Transform.Position, layout.HeroStart) < 0.5f, $"the hero stands at {hero.Transform.Position}");
        var start = StartCell(grid, hero);
        // Spots and portals are flattened into one list of name and position, so both go through
        // the same four checks.
        var places = layout.Spots.Select(s => (s.Name, s.Position)).Concat(layout.Portals.Select(p => (p.Name, p.Position)));
        foreach (var (name, position) in places)
        {
            Assert.True(layout.Contains(position), $"{name} lies outside the walls");
            // A quest giver stands on his spot, so the player walks up to the ground beside him.
            Assert.True(grid.TryFindNearestWalkable(position, out var cell), $"no walkable ground near {name}");
            // The nearest walkable cell could be far off, so finding one is not enough: its centre
            // must lie within 1.5 units of the place, height included.
            Assert.True(Vector3.Distance(grid.CellCentre(cell), position) < 1.5f, $"{name} at {position} is walled in");
            // Walkable ground beside the place can still be an island, which only the connection
            // to the start rules out.
            Assert.True(grid.AreConnected(start, cell), $"{name} at {position} cannot be walked to from the start");
        }
        // No account service runs here, so only the start's inventory post may fail.
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning && !e.Message.StartsWith("POST ", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void Each_enemy_of_the_layout_stands_on_walkable_ground_reachable_from_the_start(string scene)
    {
        using var t = new TestEngine();
        var hero = Enter(t, scene);
        var layout = LayoutOf(scene);
        var grid = t.Engine.Navigation.Grid!;
        var enemies = t.Engine.World.ComponentsOfExactType(typeof(EnemyStates)).Cast<EnemyStates>().ToList();

        Assert.Equal(layout.Enemies.Count, enemies.Count);
        // Sorted, the view ids must read 1, 2, 3 and so on: with three enemies, 1, 1, 3 fails for
        // the duplicate and 1, 2, 4 for the gap. Town and tutorial have no enemies, so there two
        // empty sequences are compared.
        Assert.Equal(Enumerable.Range(1, enemies.Count), enemies.Select(e => e.viewIdEnemy).Order());
        var start = StartCell(grid, hero);
        foreach (var enemy in enemies)
        {
            // The enemy's own cell is used without a search for a nearby one, so an enemy placed
            // inside an obstacle is not excused by free ground next to it.
            var at = grid.WorldToCell(enemy.Transform.Position);
            Assert.True(grid.AreConnected(start, at), $"{enemy.enemyName} {enemy.viewIdEnemy} at {enemy.Transform.Position} stands apart from the hero's ground");
        }
        // No enemy sees the hero arrive.
        Assert.All(enemies, e => Assert.True(Vector3.Distance(e.Transform.Position, layout.HeroStart) > 20, $"{e.enemyName} waits at the start"));
    }

    [Fact]
    public void The_crypt_ends_in_the_warlords_chamber_and_thornwood_in_the_guardians_keep()
    {
        Assert.Equal("warlord", CryptLayout.Enemies[CryptLayout.BossIndex].Kind);
        // The boss's place is held both as a constant and in the enemy list, so moving one without
        // the other fails here.
        Assert.Equal(CryptLayout.BossSpot, CryptLayout.Enemies[CryptLayout.BossIndex].Position);
        Assert.Equal("brute", ThornwoodLayout.Enemies[ThornwoodLayout.GuardianIndex].Kind);
        Assert.Empty(TownLayout.Layout.Enemies);
        Assert.Empty(TutorialLayout.Layout.Enemies);
    }

    [Fact]
    public void The_portals_lead_from_the_town_to_the_crypt_and_from_every_other_map_home()
    {
        Assert.Equal((SceneIndex.Crypt, CryptLayout.MapName), Single(TownLayout.Layout));
        Assert.Equal((SceneIndex.Town, TownLayout.MapName), Single(CryptLayout.Layout));
        Assert.Equal((SceneIndex.Town, TownLayout.MapName), Single(ThornwoodLayout.Layout));
        Assert.Equal((SceneIndex.Town, TownLayout.MapName), Single(TutorialLayout.Layout));

        // Assert.Single returns the portal only when the layout has exactly one, so a second
        // portal on any of these maps fails the test too.
        static (int, string) Single(SceneLayout layout)
        {
            var portal = Assert.Single(layout.Portals);
            return (portal.Destination, portal.DestinationMap);
        }
    }

    [Fact]
    public void The_build_list_holds_each_scene_at_its_index()
    {
        using var t = new TestEngine();
        GameSetup.Register(t.Engine);
        var scenes = t.Engine.Scenes;
        (int Index, string Name)[] expected =
        [
            (SceneIndex.CoopMap, "arena"), (SceneIndex.ReadyLobby, Orvanta.Game.Multiplayer.Lobby.LobbyScene.Name), (SceneIndex.Tutorial, TutorialScene.Name), (SceneIndex.Town, TownScene.Name),
            (SceneIndex.Crypt, CryptScene.Name), (SceneIndex.Thornwood, ThornwoodScene.Name),
        ];
        foreach (var (index, name) in expected)
        {
            Assert.True(scenes.TryResolve(name, out int byName) && byName == index, $"{name} is not at {index}");
            // The index written as text must resolve too; the invariant culture keeps its digits
            // the same on every machine.
            Assert.True(scenes.TryResolve(index.ToString(System.Globalization.CultureInfo.InvariantCulture), out _));
        }
    }

    [Fact]
    public void The_hubs_transition_page_loads_the_crypt_in_the_background_and_the_hero_arrives_at_its_start()
    {
        using var t = new TestEngine();
        Enter(t, TownScene.Name);
        var hub = t.Engine.World.FindObjectOfType<MenuManager>()!;
        // The destination is set before the page is shown, because showing the page sets off the
        // load.
        hub.portalTrans!.transScene = SceneIndex.Crypt;
        hub.showMenu(hub.portalTrans);

        // The load runs in the background, so the arrival frame is not fixed: this polls for up to
        // 30 frames, half a second of game time, and the assertion after it reports a load that
        // never finished.
        for (int frame = 0; frame < 30 && t.Engine.World.ActiveScene.Name != CryptScene.Name; frame++) t.Tick();
        Assert.Equal(CryptScene.Name, t.Engine.World.ActiveScene.Name);
        t.Tick(5);
        // The town's hero is of no use here; the hero is looked up again in the world that is now
        // active.
        var hero = ArenaRun.Hero(t);
        Assert.True(Vector3.Distance(hero.Transform.Position, CryptLayout.HeroStart) < 0.5f, $"the hero stands at {hero.Transform.Position}");
        Assert.Equal(CryptLayout.Enemies.Count, t.Engine.World.ComponentsOfExactType(typeof(EnemyStates)).Count);
    }
}
