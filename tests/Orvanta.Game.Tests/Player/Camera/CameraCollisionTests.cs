using System.Numerics;
using Orvanta.Engine.Physics;

namespace Orvanta.Game.Tests.Player.CameraRig;

// The fixture's pivot is at the origin with no pitch; defaultZ −4, camera radius 0.25, minimum distance 1.5.
public sealed class CameraCollisionTests
{
    [Fact]
    public void A_wall_behind_the_pivot_pulls_the_camera_in_to_just_short_of_it_smoothly()
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        // Front face 2 units behind the pivot: the camera's centre stops its radius short of it.
        f.Box(new Vector3(0, 0, -2.25f), new Vector3(4, 4, 0.5f));
        f.Steps(1);
        Assert.Equal(-4 + 2.25f * 0.32f, f.CamTrans.LocalPosition.Z, 0.01f);   // 16 × 0.02 of the way to −1.75
        Assert.Equal(0.579f, f.CamTrans.LocalPosition.Y, 0.0001f);
        f.Steps(30);
        Assert.Equal(-1.75f, f.CamTrans.LocalPosition.Z, 0.01f);
        Assert.Equal(0f, f.Rig.currLift, 0.01f);
    }

    [Fact]
    public void The_wall_check_follows_the_rig_yaw_and_the_camera_returns_once_clear()
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        f.Rig.turnSmoothing = 0;
        // Behind the rig only once it has turned 180°.
        f.Box(new Vector3(0, 0, 2.25f), new Vector3(4, 4, 0.5f));
        f.Steps(30);
        Assert.Equal(-4f, f.CamTrans.LocalPosition.Z, 0.01f);

        f.Rig.lookAngle = 180;
        f.Steps(30);
        Assert.Equal(-1.75f, f.CamTrans.LocalPosition.Z, 0.01f);

        f.Rig.lookAngle = 0;
        f.Steps(30);
        Assert.Equal(-4f, f.CamTrans.LocalPosition.Z, 0.01f);
    }

    [Theory]
    // Pillar centre (x, z); wanted camera x and z. A pillar brushing one side of the line makes
    // the camera step the other way at full distance; beside the pivot it is not in the way.
    [InlineData(0.15f, -2f, -0.45f, -4f)]
    [InlineData(-0.15f, -2f, 0.45f, -4f)]
    [InlineData(0.15f, -3.2f, -0.45f, -4f)]
    [InlineData(0.15f, 0f, 0f, -4f)]
    [InlineData(0.4f, -2f, 0f, -4f)]   // wider than the camera
    public void A_thin_pillar_beside_the_line_makes_the_camera_step_aside(float x, float z, float expectedX, float expectedZ)
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        f.Box(new Vector3(x, 0, z), new Vector3(0.1f, 3, 0.1f));
        f.Steps(40);
        Assert.Equal(expectedX, f.CamTrans.LocalPosition.X, 0.01f);
        Assert.Equal(expectedZ, f.CamTrans.LocalPosition.Z, 0.01f);
    }

    [Fact]
    public void Pillars_on_both_sides_pull_the_camera_in_front_of_them()
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        f.Box(new Vector3(0.15f, 0, -2), new Vector3(0.1f, 3, 0.1f));
        f.Box(new Vector3(-0.15f, 0, -2), new Vector3(0.1f, 3, 0.1f));
        f.Steps(40);
        Assert.Equal(0f, f.CamTrans.LocalPosition.X, 0.01f);
        Assert.Equal(-(1.95f - 0.25f), f.CamTrans.LocalPosition.Z, 0.01f);
    }

    [Theory]
    [InlineData(0.8f, 1.49f)]
    [InlineData(0.4f, 0.6f)]   // too close for the full distance even risen: as far as the wall allows
    public void Backed_against_a_wall_the_camera_keeps_its_distance_and_rises_over_the_hero(float wallDistance, float leastDistance)
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        f.Box(new Vector3(0, 0, -wallDistance - 0.25f), new Vector3(6, 4, 0.5f));
        f.Steps(60);
        var cam = f.CamTrans.Position;
        Assert.True(Vector3.Distance(cam, f.Pivot.Position) >= leastDistance, $"the camera crowds the pivot: {cam}");
        Assert.True(cam.Y > f.Rig.defaultY, $"the camera did not rise: {cam}");
        Assert.True(cam.Z > -wallDistance, $"the camera is in the wall: {cam}");
        // It still looks at the pivot.
        var toPivot = Vector3.Normalize(f.Pivot.Position - cam);
        Assert.True(Vector3.Dot(toPivot, f.CamTrans.Forward) > 0.97f);
    }

    [Fact]
    public void The_followed_heros_own_body_never_pulls_the_camera_in()
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        // The hero ahead of or behind a lagging rig (a leap): his capsule lies on the line.
        var body = f.Hero.Position.GameObject.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = 1.8f;
        f.Hero.Position.Position = new Vector3(0, 0, -1.5f);
        f.Rig.followSpeed = 0;
        f.Steps(30);
        Assert.Equal(-4f, f.CamTrans.LocalPosition.Z, 0.01f);
    }

    [Fact]
    public void Only_the_hero_camera_layers_stop_the_camera()
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        var wall = f.Box(new Vector3(0, 0, -2.25f), new Vector3(4, 4, 0.5f));
        wall.GameObject.Layer = 8;
        f.Hero.CamIgnoreLayers = Orvanta.Engine.Core.LayerMask.Everything.Without(8);
        f.Steps(30);
        Assert.Equal(-4f, f.CamTrans.LocalPosition.Z, 0.01f);
    }
}
