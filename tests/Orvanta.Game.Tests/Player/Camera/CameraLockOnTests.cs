/*
 * Checks how CameraManager aims while lockOn is set and lockonTarget supplies aim points. The rig
 * asks the target for a point, shares it with the hero and turns toward it; FakeLockTarget records
 * each request, so the tests can count switches as well as see their result.
 */
using System.Numerics;

namespace Orvanta.Game.Tests.Player.CameraRig;

public sealed class CameraLockOnTests
{
    [Fact]
    public void A_lock_turns_the_rig_toward_the_aim_point_and_unlocking_carries_on_from_there()
    {
        using var f = new CameraRigFixture();
        f.Rig.turnSmoothing = 0;
        var aim = f.Point("Aim", new Vector3(10, 0, 0));
        var enemy = new FakeLockTarget(aim);
        f.Rig.lockOn = true;
        f.Rig.lockonTarget = enemy;
        f.Axis("lookX", 1);   // the yaw stick does nothing while locked
        f.Axis("lookY", 1);   // its pitch still tilts
        f.Steps(1);

        Assert.Same(aim, f.Rig.lockonTransform);
        Assert.Same(aim, f.Hero.LockonTransform);
        Assert.Equal([false], enemy.Calls);
        // The aim point is 90 degrees to the right, and one step covers 9 × 0.02 = 0.18 of that,
        // so 16.2 degrees.
        Assert.Equal(90 * 9 * 0.02f, f.Yaw, 0.05f);
        Assert.Equal(f.Yaw, f.Rig.lookAngle, 0.001f);
        Assert.Equal(-4.12f, f.Rig.tiltAngle, 0.001f);

        f.Steps(60);
        Assert.Equal(90f, f.Yaw, 0.05f);

        // The input driver's unlock.
        f.Rig.lockOn = false;
        f.Rig.lockonTarget = null;
        f.Rig.lockonTransform = null;
        f.Steps(1);
        // The look angle kept up with the locked yaw, so free look resumes at 90 and the stick,
        // still at 1, adds one step of 4.12.
        Assert.Equal(90 + 4.12f, f.Yaw, 0.05f);
    }

    [Fact]
    public void The_switch_stick_steps_the_aim_point_once_per_push()
    {
        using var f = new CameraRigFixture();
        var points = new[] { f.Point("Head", new Vector3(0, 2, 5)), f.Point("Body", new Vector3(0, 1, 5)), f.Point("Legs", new Vector3(0, 0, 5)) };
        var enemy = new FakeLockTarget(points);
        f.Rig.lockOn = true;
        f.Rig.lockonTarget = enemy;
        f.Steps(1);
        Assert.Same(points[0], f.Rig.lockonTransform);

        // The stick to the left steps forward, to the right back.
        f.Axis("s_axisX", -0.8f);
        f.Steps(5);   // held: one switch only
        Assert.Same(points[1], f.Rig.lockonTransform);
        Assert.Same(points[1], f.Hero.LockonTransform);
        // The first false is the request that acquired the lock, the second the push to the left.
        Assert.Equal([false, false], enemy.Calls);

        f.Axis("s_axisX", -0.6f);   // not past the threshold, and not back below it either
        f.Steps(2);
        f.Axis("s_axisX", -0.8f);
        f.Steps(2);
        Assert.Same(points[1], f.Rig.lockonTransform);

        // Centring the stick arms the switch again; the push to the right then asks backward, from
        // index 1 to 0.
        f.Axis("s_axisX", 0);
        f.Steps(1);
        f.Axis("s_axisX", 0.9f);
        f.Steps(3);
        Assert.Same(points[0], f.Rig.lockonTransform);
        Assert.Equal([false, false, true], enemy.Calls);
    }

    [Fact]
    public void A_target_without_aim_points_keeps_the_heading()
    {
        using var f = new CameraRigFixture();
        f.Rig.lookAngle = 40;
        // One free step turns the rig to 40 before the lock begins.
        f.Steps(1);
        f.Rig.lockOn = true;
        f.Rig.lockonTarget = new FakeLockTarget();
        f.Steps(10);
        Assert.Null(f.Rig.lockonTransform);
        Assert.Equal(40f, f.Yaw, 0.05f);
    }
}
