/*
 * Checks that camera shake alters the drawn view and leaves the camera's own view alone. Tests put
 * a Camera and one or more CameraShake components in a TestEngine, tick frame by frame and compare
 * DrawnViewMatrix with a copy taken before the first tick. The last test reads the summed offset
 * from CameraShake.Combined to check its limits.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.Tests.Particles;

public sealed class CameraShakeTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void A_shake_moves_only_the_drawn_view_decays_to_nothing_and_restarts_when_switched_on_again()
    {
        var camera = t.Engine.World.CreateObject("Camera", new Vector3(0, 2, -5), Quaternion.Identity).AddComponent<Camera>();
        // Taken before any shake exists, this is the still view that later frames are compared
        // with.
        var steady = camera.DrawnViewMatrix;
        var shake = t.Engine.World.CreateObject("Slam").AddComponent<CameraShake>();
        shake.Duration = 0.5f;

        var strengths = new List<float>();
        bool moved = false;
        for (int i = 0; i < 30; i++)
        {
            t.Tick(1);
            strengths.Add(shake.Strength);
            moved |= camera.DrawnViewMatrix != steady;
            // Checked on every frame, since code reading ViewMatrix must not see the shake even at
            // its strongest.
            Assert.Equal(steady, camera.ViewMatrix);
        }
        Assert.True(moved);
        // Sorting leaves the list unchanged just when strength did not rise between frames; equal
        // neighbours, such as the zeros at the end, are allowed.
        Assert.Equal(strengths.OrderByDescending(s => s), strengths);
        Assert.Equal(0, strengths[^1]);
        Assert.False(shake.IsShaking);
        Assert.Equal(steady, camera.DrawnViewMatrix);

        // The shake has run out by now, so switching the component off and on is what starts it
        // afresh.
        shake.Enabled = false;
        shake.Enabled = true;
        Assert.True(shake.IsShaking);
        t.Tick(1);
        Assert.NotEqual(steady, camera.DrawnViewMatrix);
    }

    [Fact]
    public void The_same_frames_shake_the_same_way()
    {
        // Each run has its own engine and is static, so nothing carries over from the first to the
        // second.
        static Matrix4x4[] Run()
        {
            using var e = new TestEngine();
            var camera = e.Engine.World.CreateObject("Camera").AddComponent<Camera>();
            e.Engine.World.CreateObject("Slam").AddComponent<CameraShake>();
            var views = new Matrix4x4[10];
            for (int i = 0; i < views.Length; i++)
            {
                e.Tick(1);
                views[i] = camera.DrawnViewMatrix;
            }
            return views;
        }

        Assert.Equal(Run(), Run());
    }

    // An enemy's slam across the map used to shake the view as hard as one beside the camera.
    [Theory]
    [InlineData(5f, true)]
    [InlineData(30f, false)]
    public void A_shake_with_a_radius_reaches_only_cameras_inside_it(float distance, bool felt)
    {
        var camera = t.Engine.World.CreateObject("Camera").AddComponent<Camera>();
        var steady = camera.DrawnViewMatrix;
        var shake = t.Engine.World.CreateObject("Slam", new Vector3(distance, 0, 0), Quaternion.Identity).AddComponent<CameraShake>();
        // The camera sits at the origin: the shake at 5 is inside the radius of 14, the one at 30
        // outside. The radius is set before the first tick, so no frame runs without it.
        shake.Radius = 14;
        t.Tick(1);
        Assert.Equal(felt, camera.DrawnViewMatrix != steady);
    }

    [Fact]
    public void Shakes_under_way_together_stay_within_the_bounds()
    {
        var camera = t.Engine.World.CreateObject("Camera").AddComponent<Camera>();
        // Four strong shakes at once, so that their sum presses against the limits and not just
        // one of them.
        for (int i = 0; i < 4; i++)
        {
            var shake = t.Engine.World.CreateObject("Slam " + i).AddComponent<CameraShake>();
            shake.Amplitude = 2;
            shake.RollDegrees = 20;
        }
        float largestOffset = 0, largestRoll = 0;
        for (int i = 0; i < 20; i++)
        {
            t.Tick(1);
            var offset = CameraShake.Combined(t.Engine.World, camera.Transform.Position);
            largestOffset = MathF.Max(largestOffset, offset.Translation.Length());
            // For a turn about z, M11 holds the cosine and M12 the sine, so Atan2 gives the roll
            // in radians, turned here into degrees.
            largestRoll = MathF.Max(largestRoll, MathF.Abs(MathF.Atan2(offset.M12, offset.M11)) * 180 / MathF.PI);
        }
        // The lower bound keeps the test honest: if the shakes barely moved, the upper bound would
        // hold without the limit being tried.
        Assert.InRange(largestOffset, CameraShake.MaxOffset * 0.5f, CameraShake.MaxOffset + 1e-4f);
        Assert.InRange(largestRoll, 0.1f, CameraShake.MaxRollDegrees + 1e-3f);
    }
}
