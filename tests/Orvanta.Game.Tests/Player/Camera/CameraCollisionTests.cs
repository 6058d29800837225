using System.Numerics;

namespace Orvanta.Game.Tests.Player.CameraRig;

public sealed class CameraCollisionTests
{
    [Fact]
    public void A_wall_behind_the_pivot_pulls_the_camera_half_way_to_it_smoothly()
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        // Front face 2 units behind the pivot.
        f.Box(new Vector3(0, 0, -2.25f), new Vector3(4, 4, 0.5f));
        f.Steps(1);
        Assert.Equal(-4 + 3 * 0.32f, f.CamTrans.LocalPosition.Z, 0.01f);   // 16 × 0.02 of the way to −1
        Assert.Equal(0.579f, f.CamTrans.LocalPosition.Y, 0.0001f);
        f.Steps(30);
        Assert.Equal(-1f, f.CamTrans.LocalPosition.Z, 0.01f);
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
        Assert.Equal(-1f, f.CamTrans.LocalPosition.Z, 0.01f);

        f.Rig.lookAngle = 0;
        f.Steps(30);
        Assert.Equal(-4f, f.CamTrans.LocalPosition.Z, 0.01f);
    }

    [Theory]
    // Pillar centre (x, z) beside the backward line; the centre ray misses it.
    [InlineData(0.15f, 0f, 0f)]       // right of the pivot
    [InlineData(-0.15f, 0f, 0f)]      // left of the pivot
    [InlineData(0.15f, -2f, 0f)]      // right of the half-way point
    [InlineData(0.35f, 0f, -4f)]      // farther than the side probes reach
    [InlineData(0.15f, -3.2f, -4f)]   // beside the line but away from both probes
    public void A_thin_pillar_beside_the_line_moves_the_camera_onto_the_pivot(float x, float z, float expectedZ)
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        f.Box(new Vector3(x, 0, z), new Vector3(0.1f, 3, 0.1f));
        f.Steps(40);
        Assert.Equal(expectedZ, f.CamTrans.LocalPosition.Z, 0.01f);
    }

    [Fact]
    public void A_pillar_above_or_below_the_pivot_counts_too()
    {
        using var f = new CameraRigFixture(defaultZ: -4);
        f.Box(new Vector3(0, 0.15f, -2), new Vector3(3, 0.1f, 0.1f));
        f.Steps(40);
        Assert.Equal(0f, f.CamTrans.LocalPosition.Z, 0.01f);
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
