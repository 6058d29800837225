/*
 * Drives lock-on from button press to screen: the hero picks a target from the registry, the
 * camera rig turns to it, the marker follows its aim point and the HUD shows its health and name.
 * The constructor wires these together and ticks once; each test then adds enemies, presses "Lock"
 * or moves the switch stick, and compares all the holders of the target. They must agree, so most
 * checks look at hero, rig and marker alike.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Enemies;
using Orvanta.Game.Tests.Player.Input;

namespace Orvanta.Game.Tests.Enemies;

/// <summary>The hero's lock-on against the real enemy registry, lock marker, camera rig and HUD.</summary>
public sealed class LockOnTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so every test has its own engine and
    /// an empty enemy registry.
    /// </summary>
    readonly InputRig r = new();
    readonly EnemyManager enemies;
    readonly EnemyLockManager marker;
    readonly Camera cam;

    public LockOnTests()
    {
        var world = r.T.Engine.World;
        enemies = EnemyManager.Create(world);
        marker = EnemyLockManager.Create(world);
        // The camera hangs under the rig, so turning the rig also moves the view that the marker
        // is projected through.
        var camObject = world.CreateObject("Main Camera", r.Rig.Transform);
        camObject.Tag = Camera.MainCameraTag;
        camObject.Transform.LocalPosition = new Vector3(0, 1.5f, -3);
        cam = camObject.AddComponent<Camera>();
        // What the hero's set-up finds in a scene that has them from the start.
        r.Input.enemyMgr = enemies;
        r.Input.enLockUi = marker;
        // Without smoothing the rig's turn is not damped, so a few ticks are enough.
        r.Rig.turnSmoothing = 0;
        r.T.Tick();
    }

    public void Dispose() => r.Dispose();

    // Head, body, hands and legs of a standing enemy.
    AimPointEnemy Enemy(Vector3 at, bool bodyParts = true)
    {
        // The order of these points matters: the part buttons and the stick tests use their
        // positions 0 to 3.
        var enemy = new AimPointEnemy(r.T.Engine.World, at, new(0, 2, 0), new(0, 1.2f, 0), new(0.5f, 1, 0), new(0, 0.3f, 0))
        {
            usingBodyTgt = bodyParts,
        };
        enemies.Add(enemy);
        return enemy;
    }

    Vector2 Projected(Vector3 world)
    {
        // The size must match the one the marker is computed for, or the pixel positions would
        // differ.
        var p = cam.WorldToScreenPoint(world, 1280, 720);
        return new Vector2(p.X, p.Y);
    }

    void AssertMarkerOn(Vector3 world)
    {
        Assert.True(marker.imgMarker!.GameObject.ActiveSelf);
        var expected = Projected(world);
        Assert.Equal(expected.X, marker.pos.X, 0.01f);
        Assert.Equal(expected.Y, marker.pos.Y, 0.01f);
    }

    [Fact]
    public void The_nearest_living_enemy_is_locked_and_marked_with_its_name_and_level_on_the_target_bar()
    {
        // The dead enemy is the closest at 2 m, so a search by distance alone would pick it
        // instead of the one at 4 m.
        Enemy(new Vector3(0, 0, 2)).IsDead = true;
        var enemy = Enemy(new Vector3(0, 0, 4));
        Enemy(new Vector3(0, 0, 8));
        r.Press("Lock");

        Assert.Same(enemy, r.Hero.lockonTarget);
        Assert.Same(enemy, r.Rig.lockonTarget);
        // With body parts in use, a fresh lock starts on the legs.
        Assert.Same(enemy.GetLegsTarget(), marker.target);
        AssertMarkerOn(enemy.GetLegsTarget()!.Position);
        Assert.True(r.View.targetHpBar!.GameObject.ActiveSelf);
        Assert.Equal(0.8f, r.View.targetHpBar.Value, 0.001f);
        Assert.Equal("Corrupted Knight ,Lvl 3", r.View.targetHpTxt!.Text);
    }

    [Fact]
    public void The_part_buttons_switch_head_body_hands_and_legs_and_the_marker_follows()
    {
        var enemy = Enemy(new Vector3(0, 0, 4));
        r.Press("Lock");
        for (int part = 0; part < 4; part++)
        {
            r.View.tgtPartBtns[part].Click();
            r.T.Tick();
            // Button and point share an index: 0 head, 1 body, 2 hands, 3 legs.
            var point = enemy.Points[part];
            Assert.Same(point, r.Hero.lockonTransform);
            Assert.Same(point, r.Rig.lockonTransform);
            Assert.Same(point, marker.target);
            AssertMarkerOn(point.Position);
        }
    }

    [Fact]
    public void The_camera_turns_to_frame_the_target()
    {
        var enemy = Enemy(new Vector3(4, 0, 4));
        r.Press("Lock");
        // Sixty ticks of 0.02 s give the rig 1.2 s to turn about 45 degrees.
        r.T.Tick(60, 0.02f);
        // Measured from the rig's own position, not from the camera behind it, because the rig is
        // what turns.
        var toLegs = Vector3.Normalize(enemy.GetLegsTarget()!.Position - r.Rig.Transform.Position);
        Assert.True(Vector3.Dot(r.Rig.Transform.Forward, toLegs) > 0.9999f, $"{r.Rig.Transform.Forward}");
        // Half of the 1280 width: a framed target lies on the vertical centre line.
        Assert.Equal(640, marker.pos.X, 1f);
    }

    [Fact]
    public void The_switch_stick_steps_through_the_aim_points_once_per_push_and_the_marker_follows()
    {
        // Without body parts the lock walks through the list of points instead of choosing a part.
        var enemy = Enemy(new Vector3(0, 0, 4), bodyParts: false);
        r.Press("Lock");
        // The registry's search stepped forward once and the lock once more.
        Assert.Same(enemy.Points[2], r.Hero.lockonTransform);
        var visited = new List<int>();
        // Left steps forward, right steps back (stopping at the first point).
        foreach (float push in new[] { -0.8f, -0.8f, 0.9f, 0.9f, -0.8f, -0.8f })
        {
            r.T.Engine.Input.ScriptAxis("s_axisX", push);
            r.T.Tick(3, 0.02f);    // held: one step only
            // Letting the stick return to zero for a tick is what allows the next push to step
            // again.
            r.T.Engine.Input.ScriptAxis("s_axisX", 0);
            r.T.Tick(1, 0.02f);
            // A transform that is not one of the points gives -1, and the lookup below then
            // throws.
            int index = Array.IndexOf(enemy.Points, r.Rig.lockonTransform);
            Assert.Same(enemy.Points[index], r.Hero.lockonTransform);
            Assert.Same(enemy.Points[index], marker.target);
            visited.Add(index);
        }
        // From point 2, two pushes left give 3 and then wrap to 0; two pushes right stay at 0; two
        // more left give 1 and 2.
        Assert.Equal([3, 0, 0, 0, 1, 2], visited);
        AssertMarkerOn(enemy.Points[2].Position);
    }

    [Fact]
    public void The_lock_clears_and_the_marker_and_bar_go_when_the_target_dies()
    {
        var enemy = Enemy(new Vector3(0, 0, 4));
        r.Press("Lock");
        enemy.IsDead = true;
        enemy.HealthPoint = 0;
        r.T.Tick(2, 0.02f);
        Assert.False(r.Hero.lockOn || r.Rig.lockOn);
        Assert.Null(r.Hero.lockonTarget);
        Assert.Null(marker.target);
        Assert.False(marker.imgMarker!.GameObject.ActiveSelf);
        Assert.False(r.View.targetHpBar!.GameObject.ActiveSelf);
        Assert.Equal("Lock Target", r.View.lockTgtText!.Text);
        // Nothing left to lock.
        r.Press("Lock");
        // The dead enemy was never taken out of the registry here, so the search itself has to
        // pass over it.
        Assert.False(r.Hero.lockOn);
    }
}
