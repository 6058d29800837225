/*
 * Checks how InventoryController turns experience into a level, how its three events reach
 * subscribers, and that one controller survives per world. The level tests set ExpGot, trigger a
 * calculation and read LevelGot, without ticking the engine. The singleton test does tick before
 * it looks at which controller is left.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Items;

public sealed class InventoryControllerTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Theory]
    // experience  ->  level (with the defaults MaxLevel 100, perLvlUp 50)
    [InlineData(0, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(149, 2)]
    [InlineData(150, 3)]
    [InlineData(300, 4)]
    [InlineData(2250, 10)]
    [InlineData(1_000_000, 200)]     // no upper bound
    [InlineData(-500, 1)]            // a damaged record: no NaN level
    [InlineData(float.NaN, 1)]
    public void The_level_follows_experience(float exp, float level)
    {
        var inv = t.CreateInventory();
        inv.ExpGot.value = exp;
        // With a step of 50, level L begins at 25 × L × (L − 1) experience: level 3 at 150, level
        // 10 at 2250. Level 200 begins at 995,000 and level 201 at 1,005,000, so a million gives
        // 200.
        inv.CalculateLevel();
        Assert.Equal(level, inv.LevelGot.value);
    }

    [Fact]
    public void The_level_steps_come_from_the_game_configuration_and_a_zero_step_keeps_the_level()
    {
        var config = t.CreateConfig();
        config.perLvlUp = 25;
        var inv = t.CreateInventory();
        inv.ExpGot.value = 50;
        // StatsUpdate recalculates the level too. With a step of 25, level 3 begins at 37.5 and
        // level 4 at 150, so 50 experience gives 3.
        inv.StatsUpdate();
        Assert.Equal(3, inv.LevelGot.value);
        Assert.Equal(0, inv.oldLevel);

        // Capturing starts only now, so the single warning counted belongs to the zero step.
        using var log = new LogCapture(t.Engine.Log);
        config.perLvlUp = 0;
        inv.ExpGot.value = 5000;
        inv.CalculateLevel();
        Assert.Equal(3, inv.LevelGot.value);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Subscribers_hear_the_three_events_after_the_controller_s_own_level_update()
    {
        var inv = t.CreateInventory();
        var heard = new List<string>();
        var piece = new EquipableItem();
        // The level is read when the handler runs, so the text records what a subscriber sees
        // during the event.
        inv.PublicUpdateStats += () => heard.Add("stats at level " + inv.LevelGot.value);
        inv.PublicUpdateViewEquipment += item => heard.Add(item == piece ? "wear" : "wrong piece");
        inv.PublicUpdateReleaseEquip += item => heard.Add(item == piece ? "release" : "wrong piece");

        inv.RaiseUpdateStats();
        inv.RaiseViewEquipment(piece);
        inv.RaiseReleaseEquip(piece);

        Assert.Equal(["stats at level 1", "wear", "release"], heard);
    }

    [Fact]
    public void The_first_controller_stays_for_the_run_and_a_later_copy_removes_itself()
    {
        var first = t.CreateInventory();
        var second = t.CreateInventory();
        // Both controllers exist before this tick; the second is gone after it, while the first is
        // registered and sits in the persistent scene.
        t.Tick();
        Assert.Same(first, t.Engine.World.Instances.Get<InventoryController>());
        Assert.False(second.GameObject.IsAlive);
        Assert.Same(t.Engine.World.PersistentScene, first.GameObject.Scene);
    }
}
