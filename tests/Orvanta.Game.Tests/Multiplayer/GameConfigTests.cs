/*
 * Checks the shared game settings component: its default values, the presence address it builds
 * from the engine's settings, and its rule of one instance per world. The instance tests look it
 * up through World.Instances, across a scene load, a destruction and two engines side by side. The
 * last test makes sure that the password it holds stays out of the diagnostic scene dump.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Tests.Multiplayer;

public sealed class GameConfigTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void The_defaults_are_the_game_tunables()
    {
        var c = t.CreateConfig();
        Assert.Equal(
            (5, 20f, 3.5f, 200f, 5f, 5500f, 100f, 50f, 0.5f, 20f),
            (c.limitRoom, c.rollCostValue, c.speedRegenStamina, c.limitSpValue, c.MinDmg, c.MaxDmg, c.MaxLevel, c.perLvlUp, c.delayCooldown, c.maxCooldownRespawn));
        Assert.Equal(("None", "StoneDefault", "None", -1111), (c.Username, c.RoomId, c.accepInvitor, c.myOwnerId));
        Assert.Equal((false, false, true, true), (c.isOffline, c.allowRespawn, c.allowInvite, c.allowHighFps));
        Assert.Equal("http://127.0.0.1:7080/setstatus.php", c.linkStats);
        Assert.Null(c.GetPassword());
    }

    [Theory]
    [InlineData("https://data.example.org/", "https://data.example.org/setstatus.php")]
    [InlineData("  ", "http://127.0.0.1:7080/setstatus.php")]
    public void Presence_goes_to_the_data_service_address_from_the_settings(string setting, string expected)
    {
        // The setting has to be in place before the config is created, as the address is read
        // straight afterwards. The first row shows that the trailing slash is not doubled, the
        // second that a blank setting falls back to the default.
        t.Engine.Settings.SetString(Orvanta.Game.Web.ServiceAddresses.DataKey, setting);
        Assert.Equal(expected, t.CreateConfig().linkStats);
    }

    [Fact]
    public void The_first_becomes_the_instance_a_duplicate_removes_its_object_and_the_instance_survives_a_scene_load()
    {
        // Both scenes build their own GameConfig, so loading the second one brings in a duplicate
        // while the first is still alive.
        t.Engine.Scenes.Register(new SceneDefinition("menu", w => w.CreateObject("GameConfig").AddComponent<GameConfig>()));
        t.Engine.Scenes.Register(new SceneDefinition("play", w => w.CreateObject("GameConfig").AddComponent<GameConfig>()));
        t.Engine.Scenes.LoadSceneNow("menu");
        var first = t.Engine.World.Instances.Get<GameConfig>();
        Assert.NotNull(first);
        // Marks the first instance, so the last assertion can tell that its values survived and
        // were not reset to defaults.
        first.Username = "rina";

        t.Engine.Scenes.LoadSceneAsync("play");
        // The load is asynchronous, so frames must run for the scene to change and for the
        // duplicate's object to go.
        t.Tick(2);

        Assert.Equal("play", t.Engine.World.ActiveScene.Name);
        Assert.Same(first, t.Engine.World.Instances.Get<GameConfig>());
        Assert.Equal(Scene.PersistentName, first.GameObject.Scene.Name);
        var configs = new List<GameConfig>();
        // Inactive objects are searched too, so a duplicate that was merely switched off would
        // still be caught.
        t.Engine.World.FindObjectsOfType(configs, includeInactive: true);
        Assert.Equal([first], configs);
        Assert.Equal("rina", first.Username);
    }

    [Fact]
    public void A_destroyed_instance_leaves_none_behind()
    {
        var c = t.CreateConfig();
        t.Engine.World.Destroy(c.GameObject);
        // The lookup is checked after a frame, once the destruction has been carried through.
        t.Tick();
        Assert.Null(t.Engine.World.Instances.Get<GameConfig>());
    }

    [Fact]
    public void Each_world_has_its_own_instance()
    {
        // Two engines live in one process here. An instance kept in a static field would make one
        // of the two Same checks fail.
        using var other = new TestEngine();
        var mine = t.CreateConfig();
        var theirs = other.CreateConfig();
        Assert.Same(mine, t.Engine.World.Instances.Get<GameConfig>());
        Assert.Same(theirs, other.Engine.World.Instances.Get<GameConfig>());
    }

    [Fact]
    public void The_password_never_reaches_the_dump()
    {
        var c = t.CreateConfig();
        c.SetPassword("hunter2-secret");
        // Shows that the password really is held, so that its absence from the dump means
        // something.
        Assert.Equal("hunter2-secret", c.GetPassword());
        var dump = System.Text.Encoding.UTF8.GetString(Orvanta.Engine.Diagnostics.SceneDump.ToJson(t.Engine));
        Assert.DoesNotContain("hunter2-secret", dump);
        // Shows that the config's fields are in the dump at all; an empty dump would pass the
        // check above.
        Assert.Contains("\"MaxDmg\"", dump);
    }
}
