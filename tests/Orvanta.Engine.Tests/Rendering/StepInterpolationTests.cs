/*
 * Tests how objects moved in fixed physics steps are drawn between two steps. StepMover moves its
 * object in the step and records its last two poses, which gives the camera test a result of its
 * own to compare with the drawn view. DrawPose and DrawnViewMatrix give the blended pose, while
 * Transform and ViewMatrix keep the simulated one. Steps last 0.02 s and frames 1/60 s, so some
 * frames run no step at all, and the two poses differ.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Tests.Shared;

namespace Orvanta.Engine.Tests.Rendering;

// Objects game code moves in 50 Hz physics steps, without a body, drawn at 60 frames a second.
public sealed class StepInterpolationTests : IDisposable
{
    readonly TestEngine t = new();

    public void Dispose() => t.Dispose();

    /// <summary>Moves and turns its object in every physics step, as a camera rig follows a hero; keeps its last two poses.</summary>
    sealed class StepMover : Component
    {
        public Vector3 Velocity;
        public float YawPerSecond;
        /// <summary>
        /// These defaults match a rig created at the origin and not turned. With any other start,
        /// the blend after the first step would begin at the wrong place.
        /// </summary>
        public Vector3 PreviousPosition, CurrentPosition;
        public Quaternion PreviousRotation = Quaternion.Identity, CurrentRotation = Quaternion.Identity;

        protected internal override void OnPhysicsStep()
        {
            float dt = Time.FixedDeltaTime;
            Transform.Position += Velocity * dt;
            // The right-hand quaternion is applied first, so the new turn goes around the world's
            // Y axis whatever the object's present rotation is.
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, YawPerSecond * dt) * Transform.Rotation;
            (PreviousPosition, PreviousRotation) = (CurrentPosition, CurrentRotation);
            (CurrentPosition, CurrentRotation) = (Transform.Position, Transform.Rotation);
        }

        /// <summary>
        /// Matrices apply from left to right here, so the object is turned before it is moved. A
        /// blend of 0 gives the previous pose and 1 the current one.
        /// </summary>
        public Matrix4x4 DrawnPose(float blend) =>
            Matrix4x4.CreateFromQuaternion(Quaternion.Slerp(PreviousRotation, CurrentRotation, blend))
            * Matrix4x4.CreateTranslation(Vector3.Lerp(PreviousPosition, CurrentPosition, blend));
    }

    /// <summary>Eases its object's local rotation every frame, late, as the rig's camera eases back to its pivot.</summary>
    sealed class LateTurner : Component
    {
        /// <summary>
        /// Runs once per frame rather than per step and changes only the local rotation, so
        /// blending the rig must neither undo nor smooth this turn.
        /// </summary>
        protected internal override void OnLateFrame() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.01f);
    }

    /// <summary>
    /// Returns the mover rather than the object, as tests need its recorded poses and can reach the
    /// rig through its Transform.
    /// </summary>
    StepMover Rig(Vector3 velocity, float yawPerSecond = 0)
    {
        var rig = t.Engine.World.CreateObject("Rig");
        rig.AddComponent<StepInterpolation>();
        var mover = rig.AddComponent<StepMover>();
        mover.Velocity = velocity;
        mover.YawPerSecond = yawPerSecond;
        return mover;
    }

    static float DrawnX(Transform transform) => DrawPose.LocalToWorld(transform).Translation.X;

    [Fact]
    public void An_object_moved_in_steps_is_drawn_advancing_evenly_each_frame_with_its_children()
    {
        var rig = Rig(new Vector3(6, 0, 0));
        var child = t.Engine.World.CreateObject("Child", rig.Transform);
        child.Transform.LocalPosition = new Vector3(0, 1, 0);
        // A body below keeps its own blend: it is placed where its parent takes it, not blended by the parent.
        var body = t.Engine.World.CreateObject("Body", rig.Transform).AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Ten frames last 0.167 s and hold eight steps, so there are two real poses to blend
        // before measuring starts.
        t.Tick(10);

        var drawnSteps = new List<float>();
        var simulatedSteps = new List<float>();
        float lastDrawn = DrawnX(child.Transform), lastSimulated = rig.Transform.Position.X;
        for (int i = 0; i < 12; i++)
        {
            t.Tick();
            float drawn = DrawnX(child.Transform);
            drawnSteps.Add(drawn - lastDrawn);
            simulatedSteps.Add(rig.Transform.Position.X - lastSimulated);
            (lastDrawn, lastSimulated) = (drawn, rig.Transform.Position.X);
            Assert.Equal(body.InterpolatedPosition, DrawPose.LocalToWorld(body.Transform).Translation);
        }
        // At 6 units a second each frame must advance by 0.1, also in frames without a step.
        Assert.All(drawnSteps, d => Assert.Equal(6 * TestEngine.FrameTime, d, 3));
        // Twelve frames last 0.2 s but hold only about ten steps, so the simulated position stands
        // still in some frame. This proves that the even motion above comes from blending.
        Assert.Contains(0f, simulatedSteps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_placement_outside_the_step_is_not_drawn_as_motion(bool viaParent)
    {
        var rig = Rig(new Vector3(6, 0, 0));
        var holder = t.Engine.World.CreateObject("Holder");
        rig.Transform.SetParent(holder.Transform);
        t.Tick(10);
        var moved = viaParent ? holder.Transform : rig.Transform;
        // Moves the rig between steps, either directly or through its parent, which leaves the
        // rig's own local position unchanged.
        moved.Position += new Vector3(100, 0, 0);
        // Drawn at once where it was put, not on the way there.
        Assert.Equal(rig.Transform.Position, DrawPose.LocalToWorld(rig.Transform).Translation);

        // The next step starts from the new place.
        t.Tick(1, 0.02f);
        // One step covers 6 * 0.02 = 0.12 units, so the drawn position may trail the simulated one
        // by no more than that.
        Assert.InRange(DrawnX(rig.Transform), rig.Transform.Position.X - 6 * 0.02f - 1e-3f, rig.Transform.Position.X);
        // A blend that still began at the old place would end up well short of 100.
        Assert.True(DrawnX(rig.Transform) > 100f);
    }

    [Fact]
    public void A_camera_under_a_stepped_rig_is_drawn_from_the_blended_rig_with_its_own_late_turn_on_top()
    {
        var rig = Rig(new Vector3(3, 0, 1), yawPerSecond: 2f);
        var cam = t.Engine.World.CreateObject("Camera", rig.Transform);
        cam.Transform.LocalPosition = new Vector3(0, 1.5f, -4);
        var camera = cam.AddComponent<Camera>();
        cam.AddComponent<LateTurner>();

        // Nine frames last 0.15 s, or 7.5 steps, so the loop passes through different blends and
        // ends about halfway between two steps.
        for (int i = 0; i < 9; i++)
        {
            t.Tick();
            float blend = t.Engine.Clock.StepBlend;
            // The camera's local pose is used as it stands, with its late turn, and only the rig's
            // pose is blended. The view matrix is the inverse of the two combined.
            var local = Matrix4x4.CreateFromQuaternion(cam.Transform.LocalRotation) * Matrix4x4.CreateTranslation(cam.Transform.LocalPosition);
            Matrix4x4.Invert(local * rig.DrawnPose(blend), out var expected);
            AssertNear(expected, camera.DrawnViewMatrix);
        }
        // Close to a blend of 1 the drawn and simulated views would coincide, and the check that
        // they differ would say nothing.
        Assert.InRange(t.Engine.Clock.StepBlend, 0.05f, 0.95f);

        // Game logic keeps the simulated camera: its view and its rays.
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(cam.Transform.Rotation) * Matrix4x4.CreateTranslation(cam.Transform.Position), out var simulated);
        AssertNear(simulated, camera.ViewMatrix);
        Assert.False(Near(simulated, camera.DrawnViewMatrix), "mid-step the drawn view should differ from the simulated one");
        Assert.Equal(cam.Transform.Position, camera.ScreenPointToRay(new Vector2(640, 360), 1280, 720).Origin);
    }

    [Fact]
    public void Stepping_and_drawing_interpolated_objects_makes_no_garbage()
    {
        var rig = Rig(new Vector3(6, 0, 0), yawPerSecond: 1f);
        var camera = t.Engine.World.CreateObject("Camera", rig.Transform).AddComponent<Camera>();
        // Runs some frames first, so that what is allocated once at the start is not counted as
        // garbage.
        t.Tick(5);

        var world = t.Engine.World;
        Assert.Equal(0, Allocations.Least(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // The step hooks are called as a pair, without the engine loop, so the measurement
                // covers only them and the reading of drawn poses.
                StepInterpolation.BeginStep(world);
                StepInterpolation.EndStep(world);
                DrawPose.LocalToWorld(camera.Transform);
                DrawPose.Point(camera.Transform, Vector3.Zero);
                _ = camera.DrawnViewMatrix;
            }
        }));
    }

    static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f) return false;
        return true;
    }

    static void AssertNear(Matrix4x4 expected, Matrix4x4 actual) => Assert.True(Near(expected, actual), $"expected {expected}, got {actual}");
}
