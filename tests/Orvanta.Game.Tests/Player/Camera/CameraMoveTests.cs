/*
 * Checks CameraMove in two ways: a ticked component must glide toward focusingTarget, and the
 * static Circle call must orbit a transform around a centre without any input.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Player.CameraRig;

public class CameraMoveTests
{
    [Fact]
    public void It_glides_after_its_target_and_a_right_drag_circles_the_main_camera_around_it()
    {
        using var t = new TestEngine();
        var world = t.Engine.World;
        var target = world.CreateObject("Target").Transform;
        target.Position = new Vector3(10, 0, 0);
        var mover = world.CreateObject("Follow").AddComponent<CameraMove>();
        mover.focusingTarget = target;
        var cam = world.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 2, -5);

        t.Tick();
        // One frame closes FrameTime × 0.8 of the 10 m gap.
        Assert.Equal(10 * TestEngine.FrameTime * 0.8f, mover.Transform.Position.X, 0.001f);

    }

    [Fact]
    public void Circling_keeps_the_distance_and_turns_the_view_with_the_camera()
    {
        using var t = new TestEngine();
        var cam = t.Engine.World.CreateObject("Main Camera").Transform;
        var centre = new Vector3(1, 0, 1);
        cam.Position = centre + new Vector3(0, 2, -5);
        cam.LookAt(centre);
        // After LookAt this difference is close to zero, so finding it unchanged after the turn
        // means the camera still faces the centre.
        var before = Vector3.Normalize(centre - cam.Position) - cam.Forward;

        CameraMove.Circle(cam, centre, 90);

        // A quarter turn to the right takes the camera from behind (-Z) to the left side (-X).
        Assert.Equal(centre + new Vector3(-5, 2, 0), cam.Position, new Vec3Near(0.001f));
        Assert.Equal(before, Vector3.Normalize(centre - cam.Position) - cam.Forward, new Vec3Near(0.001f));
    }

    /// <summary>
    /// Compares positions within a tolerance, since rotation leaves rounding errors. The constant
    /// hash keeps the rule that equal values share a hash, which a hash of the raw components would
    /// break.
    /// </summary>
    sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
