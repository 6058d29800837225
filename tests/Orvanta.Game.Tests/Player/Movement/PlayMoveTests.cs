/*
 * Checks click-to-walk movement by running a small world and feeding it a scripted mouse click.
 * Build lays a floor, aims a camera tagged as the main one and assembles a walker with a body, a
 * capsule and the mover. Each test then scripts a click at frame 3, ticks the engine past it and
 * reads the mover's destination, direction and position.
 */
using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Player.Movement;

namespace Orvanta.Game.Tests.Player.Movement;

public class PlayMoveTests
{
    const string Mark = "Click Mark";

    static (PlayMove Mover, Camera Camera) Build(TestEngine t)
    {
        var world = t.Engine.World;
        HeroRig.Floor(t);
        var cameraObject = world.CreateObject("Camera", new Vector3(0, 6, -10), Quaternion.Identity);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LookAt(new Vector3(0, 0, 2));
        var camera = cameraObject.AddComponent<Camera>();
        // The template builds nothing, but its name must be registered for the marker to be
        // spawned and later found with World.Find.
        t.Engine.Templates.Register(Mark, _ => { });

        var go = world.CreateObject("Walker");
        go.Transform.Position = new Vector3(0, 0.05f, 0);
        var body = go.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 1, 0);
        capsule.Radius = 0.4f;
        capsule.Height = 2;
        go.AddComponent<PlayerAnimation>();
        var mover = go.AddComponent<PlayMove>();
        mover.pointEffect = Mark;
        return (mover, camera);
    }

    [Fact]
    public void A_click_on_the_ground_walks_the_character_there_facing_the_way_and_marks_the_point_briefly()
    {
        using var t = new TestEngine();
        var (mover, camera) = Build(t);
        var goal = new Vector3(4, 0, 5);
        // The goal is projected to a pixel and cut to whole numbers below, so the ray lands
        // slightly off the goal; hence the 0.1 tolerance on the hit point.
        var pixel = camera.WorldToScreenPoint(goal, t.Engine.Screen.Width, t.Engine.Screen.Height);
        t.Engine.Input.Script = ScriptedInput.Parse($$"""[{ "frame": 3, "click": [{{(int)pixel.X}}, {{(int)pixel.Y}}] }]""", "click", t.Engine.Input.Bindings);
        t.Tick(4);

        Assert.True(Vector3.Distance(goal, mover.destPoint) < 0.1f, $"the click hit {mover.destPoint}");
        var heading = Vector3.Normalize(new Vector3(goal.X, 0, goal.Z));
        // The direction is the flat heading times the speed, with a constant -10 on Y pressing the
        // walker to the floor.
        Assert.True(Vector3.Distance(heading * mover.moveSpeed + new Vector3(0, -10, 0), mover.moveDirection) < 0.05f);
        Assert.NotNull(t.Engine.World.Find(Mark));
        t.TickSeconds(0.6f);
        Assert.Null(t.Engine.World.Find(Mark));

        t.TickSeconds(3);
        float left = Vector3.Distance(mover.Transform.Position, mover.destPoint);
        // The walk covers about 6.4 units, the length of (4, 5), and ends short of the point.
        Assert.InRange(left, 1f, PlayMove.ArriveDistance);
        Assert.True(Vector3.Dot(mover.Transform.Forward, heading) > 0.99f, $"faces {mover.Transform.Forward}");
        var standing = mover.Transform.Position;
        t.TickSeconds(0.5f);
        Assert.True(Vector3.Distance(standing, mover.Transform.Position) < 0.02f, "the character kept going after arriving");
    }

    [Fact]
    public void A_click_on_the_sky_changes_nothing()
    {
        using var t = new TestEngine();
        var (mover, _) = Build(t);
        t.Engine.Input.Script = ScriptedInput.Parse("""[{ "frame": 3, "click": [640, 2] }]""", "click", t.Engine.Input.Bindings);
        t.TickSeconds(1);
        Assert.Equal(Vector3.Zero, mover.moveDirection);
        // With no hit, the destination is still the spot where the walker was placed.
        Assert.True(Vector3.Distance(new Vector3(0, 0.05f, 0), mover.destPoint) < 1e-4f);
    }
}
