/*
 * Checks three things a StateManager does: turning animation root motion into body velocity,
 * facing a locked target during a steering skill, and sharing its attributes with the inventory
 * from Init until it is destroyed. The tests call the hero's step methods directly, so they choose
 * the elapsed time themselves. One engine per test holds the world and is disposed with the test
 * class.
 */
using System.Numerics;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Player;

public sealed class RootMotionTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Theory]
    // can move, multiplier, delta  ->  velocity along Z
    [InlineData(false, 1, 0.02f, 5)]
    [InlineData(false, 2, 0.02f, 10)]
    [InlineData(false, 0, 0.02f, 5)]     // 0 counts as 1
    [InlineData(true, 1, 0.02f, 0)]      // free movement ignores root motion
    [InlineData(false, 1, 0, 0)]         // no time yet: no velocity rather than an infinite one
    public void Root_motion_becomes_the_bodys_horizontal_velocity(bool canMove, float multiplier, float delta, float vz)
    {
        var hero = HeroRig.Hero(t, body: true);
        hero.canMove = canMove;
        hero.delta = delta;
        // The velocity is the movement times the multiplier divided by delta: 0.1 × 2 / 0.02 = 10.
        // The 0.3 of height is dropped.
        hero.MoveByRootMotion(new Vector3(0, 0.3f, 0.1f), multiplier);
        Assert.Equal(new Vector3(0, 0, vz), hero.rigid!.Velocity);
        if (!canMove) Assert.Equal(0, hero.rigid.Drag);
    }

    [Fact]
    public void A_steering_skill_turns_the_hero_to_the_target_at_once()
    {
        var hero = HeroRig.Hero(t, false, (Orvanta.Game.Player.Actions.ActionInput.s1, "S1"));
        hero.isLocal = true;
        var target = t.Engine.World.CreateObject("Target").Transform;
        target.Position = new Vector3(-10, 3, 0);
        hero.lockOn = true;
        hero.lockonTransform = target;
        hero.getHooming = true;
        hero.es1 = true;
        hero.FixedTick(0.02f);
        t.Tick(); // the animator enters "S1"
        hero.anim!.SetBool("canMove", false);
        // The hero still faces +Z after the first step; only the step that runs once the animator
        // is in "S1" turns it.
        Assert.True(hero.Transform.Forward.Z > 0.99f);
        hero.FixedTick(0.02f);
        // The target lies at -X and 3 units up, but the hero turns level, so forward becomes -1 on
        // X.
        Assert.Equal(-1, hero.Transform.Forward.X, 0.001f);
    }

    [Fact]
    public void A_local_hero_adds_its_attributes_follows_the_inventory_and_lets_go_when_destroyed()
    {
        var config = t.CreateConfig();
        var inventory = t.CreateInventory();
        var go = t.Engine.World.CreateObject("Hero");
        var hero = go.AddComponent<StateManager>();
        hero.isLocal = true;
        hero.StrengthBasic = 5;
        hero.maxHealthPoint = 100;
        config.playerClass = hero;
        config.playerChara = go;
        hero.Init();
        // Init adds the basic 5 to a bonus that starts at 0.
        Assert.Equal(5, inventory.StrengthBonus.value);
        Assert.Equal(hero.maxHealthPoint, hero.healthPoint);

        inventory.StrengthBonus.value += 2;
        inventory.RaiseUpdateStats();
        float grown = hero.maxHealthPoint;
        Assert.True(grown > 100);

        t.Engine.World.Destroy(go);
        // The hero lets go of the configuration during this tick, so the references are read only
        // after it.
        t.Tick();
        Assert.Null(config.playerClass);
        Assert.Null(config.playerChara);
        inventory.StrengthBonus.value += 2;
        inventory.RaiseUpdateStats();
        // Two more strength would raise the maximum again if the destroyed hero still listened to
        // the event.
        Assert.Equal(grown, hero.maxHealthPoint);
    }
}
