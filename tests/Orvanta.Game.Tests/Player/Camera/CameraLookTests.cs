/*
 * Checks CameraManager's free look, following, camera easing and recorded look actions.
 * CameraRigFixture builds rig, pivot and camera, and its RigDriver calls updateCam for a living
 * hero or updateCdCam for a dead one in the physics step, then lateUpdateCam in the late frame
 * pass. Sticks are set through Axis before stepping, so the first step already reads them. Several
 * tests set turnSmoothing to 0 to make each step's angle exact.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Player.CameraRig;

public sealed class CameraLookTests
{
    [Fact]
    public void Init_takes_the_saved_sensitivity_and_smoothing_or_their_defaults()
    {
        using (var f = new CameraRigFixture())
        {
            Assert.Equal(4.12f, f.Rig.lookSpeed);
            Assert.Equal(0.06f, f.Rig.turnSmoothing);
            Assert.Same(f.CamTrans, f.Rig.camTrans);
            Assert.Same(f.Pivot, f.Rig.pivot);
            Assert.Same(f.Rig, f.T.Engine.World.Instances.Get<CameraManager>());
        }
        // Init is held back here because it is what reads the settings, so they must be stored
        // first.
        using (var f = new CameraRigFixture(init: false))
        {
            f.T.Engine.Settings.SetFloat("sensiLook", 2.5f);
            f.T.Engine.Settings.SetFloat("efekSmooth", 0.2f);
            f.Rig.Init(f.Hero);
            Assert.Equal(2.5f, f.Rig.lookSpeed);
            Assert.Equal(0.2f, f.Rig.turnSmoothing);
        }
    }

    [Fact]
    public void The_rig_follows_the_hero_by_follow_speed_times_step()
    {
        using var f = new CameraRigFixture();
        f.Hero.Position.Position = new Vector3(10, 0, 0);
        f.Steps(1);
        Assert.Equal(1.8f, f.Rig.Transform.Position.X, 0.001f);   // 9 × 0.02 of the way
        f.Steps(1);
        // Each step covers 0.18 of the gap that is left: 10 gives 1.8, then 8.2 gives 1.476, so
        // the rig eases in and does not overshoot.
        Assert.Equal(1.8f + 8.2f * 0.18f, f.Rig.Transform.Position.X, 0.001f);
        f.Steps(100);
        Assert.Equal(10f, f.Rig.Transform.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(1f, -35f)]    // stick up: the pitch falls
    [InlineData(-1f, 35f)]
    public void Pitch_moves_by_look_speed_per_step_and_stops_at_its_limit(float stick, float limit)
    {
        using var f = new CameraRigFixture();
        f.Rig.turnSmoothing = 0;
        f.Axis("lookY", stick);
        f.Steps(1);
        Assert.Equal(-stick * 4.12f, f.Rig.tiltAngle, 0.001f);
        f.Steps(3);
        Assert.Equal(-stick * 4 * 4.12f, f.Rig.tiltAngle, 0.001f);
        // Twenty-four steps would add up to 98.88 degrees, so only the clamp can leave exactly 35.
        f.Steps(20);
        Assert.Equal(limit, f.Rig.tiltAngle);
        Assert.True(Rotations.Angle(f.Pivot.LocalRotation, Rotations.Euler(limit, 0, 0)) < 0.01f);
        Assert.True(Rotations.Angle(f.Rig.Transform.Rotation, Quaternion.Identity) < 0.01f);   // pitch tilts only the pivot
    }

    [Fact]
    public void Smoothing_eases_the_stick_in_and_yaw_turns_the_rig()
    {
        using var f = new CameraRigFixture();
        f.Axis("lookX", 1);
        f.Steps(1);
        // With the default smoothing, one step must move the value off 0 without reaching the full
        // stick.
        Assert.InRange(f.Rig.smoothX, 0.01f, 0.99f);
        Assert.Equal(f.Rig.smoothX * 4.12f, f.Rig.lookAngle, 0.001f);
        f.Steps(30);
        Assert.Equal(1f, f.Rig.smoothX, 0.01f);
        // lookAngle is compared modulo 360 because the yaw is read back from a rotation, which
        // cannot hold whole turns.
        Assert.Equal(f.Rig.lookAngle % 360, f.Yaw, 0.05f);
        // Thirty-one steps at full stick would give 127.72 degrees; the bound of 111.24 leaves
        // room for the slow start.
        Assert.True(f.Rig.lookAngle > 30 * 4.12f * 0.9f);
    }

    [Fact]
    public void A_dead_hero_looks_with_the_cooldown_sticks_and_never_locks()
    {
        using var f = new CameraRigFixture();
        f.Rig.turnSmoothing = 0;
        f.Driver.Alive = false;
        f.Rig.lockOn = true;
        f.Rig.lockonTarget = new FakeLockTarget(f.Point("Aim", new Vector3(10, 0, 0)));
        f.Axis("lookX", 1);
        f.Steps(1);
        // The dead hero's update reads lookX_cd, so the normal stick has no effect.
        Assert.Equal(0f, f.Rig.lookAngle);

        f.Axis("lookX", 0);
        f.Axis("lookX_cd", 1);
        f.Steps(2);
        Assert.Equal(2 * 4.12f, f.Rig.lookAngle, 0.001f);   // free look, though a target is locked
        // The lock is cleared before the hero revives, or updateCam would turn the rig toward the
        // aim point and change lookAngle with it.
        f.Rig.lockOn = false;
        f.Rig.lockonTarget = null;
        f.Driver.Alive = true;
        f.Steps(1);
        Assert.Equal(2 * 4.12f, f.Rig.lookAngle, 0.001f);   // back to the normal stick in the same step
    }

    [Fact]
    public void Without_a_target_the_cooldown_rig_does_not_move()
    {
        using var f = new CameraRigFixture();
        f.Rig.Transform.Position = new Vector3(1, 2, 3);
        f.Rig.target = null;
        f.Driver.Alive = false;
        f.Axis("lookX_cd", 1);
        f.Steps(10);
        // The hero stands at the origin, so a rig that still followed would have left this
        // position, and the held cooldown stick would have changed the angle.
        Assert.Equal(new Vector3(1, 2, 3), f.Rig.Transform.Position);
        Assert.Equal(0f, f.Rig.lookAngle);
    }

    [Fact]
    public void Late_pass_eases_the_camera_back_to_the_pivot_orientation()
    {
        using var f = new CameraRigFixture();
        f.CamTrans.LocalRotation = Rotations.Euler(0, 30, 0);
        f.Steps(1);
        // One late pass of 0.02 s takes away 2 percent of the 30 degree offset, leaving 29.4.
        Assert.Equal(30 * 0.98f, Rotations.Angle(f.CamTrans.LocalRotation, Quaternion.Identity), 0.05f);
    }

    /// <summary>
    /// Half a push forward is enough to record lforward, but half a push sideways records no turn.
    /// Both axes can record in the same step.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "lforward")]
    [InlineData(0f, -1f, "lbackward")]
    [InlineData(1f, 0.5f, "lforward,lturnright")]
    [InlineData(-1f, 0f, "lturnleft")]
    [InlineData(0.5f, 0.5f, "lforward")]
    public void Look_actions_are_recorded_in_normal_mode(float h, float v, string expected)
    {
        using var f = new CameraRigFixture();
        var recorder = f.T.Engine.World.CreateObject("Recorder").AddComponent<ActionRecorder>();
        f.Axis("lookX", h);
        f.Axis("lookY", v);
        f.Steps(1);
        // The recorder also holds "None" entries, which are dropped before comparing.
        Assert.Equal(expected, string.Join(",", recorder.recordKeyList.Where(k => k != "None")));
    }

    [Fact]
    public void A_scene_without_a_main_camera_still_follows_and_says_why_it_cannot_place_one()
    {
        // The fixture adds a main camera in its constructor, so this test builds a bare rig and
        // calls both passes itself.
        using var t = new TestEngine();
        using var log = new LogCapture(t.Engine.Log);
        var rig = t.Engine.World.CreateObject("CameraRig").AddComponent<CameraManager>();
        var hero = new FakeHero(t.Engine.World.CreateObject("Hero").Transform) { Delta = 0.02f };
        hero.Position.Position = new Vector3(5, 0, 0);
        rig.Init(hero);
        rig.updateCam(0.02f);
        rig.lateUpdateCam(0.02f);
        // Following works without a camera: 0.18 of the 5 m gap is 0.9.
        Assert.Equal(0.9f, rig.Transform.Position.X, 0.001f);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("no main camera"));
    }
}
