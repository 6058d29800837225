/*
 * Tests locking on to an enemy through the "Lock" button, using an InputRig with a fake enemy
 * finder and a fake marker plugged into its handler. A lock is held in several places at once, on
 * the hero, the camera rig, the marker and the HUD, and the tests check that they change together.
 * It ends by a second press or by the death of either side. xUnit creates a new instance for each
 * test, so no lock carries over.
 */
using System.Numerics;

namespace Orvanta.Game.Tests.Player.Input;

public sealed class InputLockTests : IDisposable
{
    readonly InputRig r = new();
    readonly FakeEnemies enemies = new();
    readonly FakeMarker marker = new();

    public InputLockTests()
    {
        // The finder starts without an enemy, so a test that wants a target must set one before
        // pressing "Lock".
        r.Input.enemyMgr = enemies;
        r.Input.enLockUi = marker;
    }

    public void Dispose() => r.Dispose();

    [Fact]
    public void The_lock_button_toggles_the_lock_the_label_and_the_part_panel()
    {
        var enemy = enemies.Enemy = new FakeEnemy(r.T.Engine.World, new Vector3(0, 0, 3));
        r.Press("Lock");
        Assert.Equal("Unlock Target", r.View.lockTgtText!.Text);
        Assert.True(r.Hero.lockOn && r.Rig.lockOn);
        Assert.Same(enemy, r.Hero.lockonTarget);
        Assert.Same(enemy, r.Rig.lockonTarget);
        // A melee hero starts at the legs.
        Assert.Same(enemy.Legs, r.Hero.lockonTransform);
        Assert.Same(enemy.Legs, r.Rig.lockonTransform);
        Assert.Same(enemy.Legs, marker.target);
        Assert.True(r.View.parentTgtView!.ActiveSelf);

        // Part button 0 aims at the head, and the choice must reach both the hero and the camera.
        r.View.tgtPartBtns[0].Click();
        Assert.Same(enemy.Head, r.Hero.lockonTransform);
        Assert.Same(enemy.Head, r.Rig.lockonTransform);

        r.Press("Lock");
        Assert.Equal("Lock Target", r.View.lockTgtText.Text);
        Assert.False(r.Hero.lockOn || r.Rig.lockOn);
        Assert.Null(r.Hero.lockonTarget);
        Assert.Null(r.Rig.lockonTransform);
        Assert.Null(marker.target);
        Assert.False(r.View.parentTgtView.ActiveSelf);
        // A listener left behind would keep a part button tied to the enemy that was just
        // released.
        Assert.All(r.View.tgtPartBtns, b => Assert.Equal(0, b.OnClick.ListenerCount));
    }

    /// <summary>
    /// The last case is out of range at 7.5 with a sight of 5, while the test below locks at 6.5
    /// with the same sight. The limit thus lies somewhat beyond the sight itself.
    /// </summary>
    [Theory]
    [InlineData(false, null, 9f)]
    [InlineData(true, null, 9f)]
    [InlineData(true, 5f, 7.5f)]
    public void No_enemy_or_one_out_of_range_leaves_the_lock_off(bool present, float? sight, float distance)
    {
        if (present) enemies.Enemy = new FakeEnemy(r.T.Engine.World, new Vector3(0, 0, distance), sight);
        r.Press("Lock");
        Assert.Equal("Lock Target", r.View.lockTgtText!.Text);
        Assert.False(r.Hero.lockOn || r.Rig.lockOn);
        Assert.Null(r.Hero.lockonTarget);
        Assert.Null(r.Rig.lockonTarget);
    }

    [Fact]
    public void An_enemy_within_its_sight_and_without_body_parts_is_locked_at_its_aim_point()
    {
        var enemy = enemies.Enemy = new FakeEnemy(r.T.Engine.World, new Vector3(0, 0, 6.5f), sight: 5, bodyParts: false);
        r.Press("Lock");
        Assert.True(r.Hero.lockOn);
        // With usingBodyTgt false the legs are passed over although the fake has them, and the
        // part panel stays hidden.
        Assert.Same(enemy.Aim, r.Rig.lockonTransform);
        Assert.False(r.View.parentTgtView!.ActiveSelf);
    }

    [Fact]
    public void The_lock_is_dropped_everywhere_when_the_enemy_dies()
    {
        var enemy = enemies.Enemy = new FakeEnemy(r.T.Engine.World, new Vector3(0, 0, 3));
        r.Press("Lock");
        enemy.IsDead = true;
        // No button is pressed here: the running frame itself must notice the death and release
        // the lock.
        r.T.Tick(1, 0.02f);
        AssertUnlocked();
    }

    [Fact]
    public void The_lock_is_dropped_when_the_hero_dies()
    {
        enemies.Enemy = new FakeEnemy(r.T.Engine.World, new Vector3(0, 0, 3));
        r.Press("Lock");
        // The enemy stays alive, so the hero's lack of health is the only reason for the release.
        r.Hero.healthPoint = 0;
        r.T.Tick(1, 0.02f);
        AssertUnlocked();
    }

    void AssertUnlocked()
    {
        Assert.Equal("Lock Target", r.View.lockTgtText!.Text);
        Assert.False(r.Hero.lockOn || r.Rig.lockOn);
        Assert.Null(r.Hero.lockonTransform);
        Assert.Null(r.Rig.lockonTarget);
        // Exactly one cancel is expected, so a release that ran twice would fail here.
        Assert.Equal(1, marker.Cancels);
        Assert.False(r.View.parentTgtView!.ActiveSelf);
        Assert.All(r.View.tgtPartBtns, b => Assert.Equal(0, b.OnClick.ListenerCount));
    }
}
