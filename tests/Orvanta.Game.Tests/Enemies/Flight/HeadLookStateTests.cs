using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Core;
using Orvanta.Game.Enemies.Flight;

namespace Orvanta.Game.Tests.Enemies.Flight;

public class HeadLookStateTests
{
    // The flight layer plays "Flying" from the start, or "Idle" when the head should rest.
    static string Controller(string state) => $$"""
        { "layers": [ { "name": "Base", "states": [ { "name": "{{state}}", "loop": true } ] } ] }
        """;

    sealed record Rig(HeadLookState Look, FakeEnemyAi Ai, Transform Head, Transform Target);

    static Rig Build(TestEngine t, string state = "Flying", bool model = false)
    {
        var world = t.Engine.World;
        var enemy = world.CreateObject("Flyer");
        var ai = enemy.AddComponent<FakeEnemyAi>();
        enemy.AddComponent<Animator>().Controller = AnimatorControllerLoader.Parse(Controller(state), "flyer.json");
        // The look is added before the model, so only the moments' order puts the pose first.
        var look = enemy.AddComponent<HeadLookState>();
        Transform head;
        if (model) head = ProceduralModel.Build(enemy).FindPart("Neck")!.Transform;
        else
        {
            head = world.CreateObject("Head", enemy.Transform).Transform;
            head.LocalPosition = new Vector3(0, 1, 0);
        }
        look.headBone = head;
        ai.Target = world.CreateObject("Target").Transform;
        return new Rig(look, ai, head, ai.Target);
    }

    static Vector3 SignedAngles(Transform t)
    {
        var a = t.LocalEulerAngles;
        static float S(float d) => d > 180 ? d - 360 : d;
        return new Vector3(S(a.X), S(a.Y), S(a.Z));
    }

    [Theory]
    // direction to the target, yaw limits, extra aim (pitch, yaw)  ->  head pitch, yaw
    [InlineData(0, 0, 1, 180, -180, 0, 0, 0, 0)]
    [InlineData(1, 0, 0, 180, -180, 0, 0, 0, 90)]
    [InlineData(-1, 0, 0, 180, -180, 0, 0, 0, -90)]
    [InlineData(-1, 0, -1, 180, -180, 0, 0, 0, -135)]     // behind: the default yaw limits let the head turn all the way
    [InlineData(0, 0.2f, 1, 180, -180, 0, 0, -11.31f, 0)] // slightly up: within the pitch limit
    [InlineData(0, 1, 1, 180, -180, 0, 0, -35, 0)]        // 45° up, held at 35
    [InlineData(0, -1, 1, 180, -180, 0, 0, 35, 0)]        // 45° down, held at 35
    [InlineData(1, 0, 0, 60, -60, 0, 0, 0, 60)]
    [InlineData(-1, 0, 1, 60, -60, 0, 0, 0, -45)]
    [InlineData(0, 0, 1, 180, -180, 0, 20, 0, 20)]        // the extra aim turns it further
    [InlineData(0, 0, 1, 180, -180, 50, 0, 35, 0)]        // and is held by the limits too
    public void The_head_looks_at_the_target_within_its_limits(float x, float y, float z, float maxH, float minH, float aimX, float aimY, float pitch, float yaw)
    {
        using var t = new TestEngine();
        var rig = Build(t);
        rig.Look.maxHorizon = maxH;
        rig.Look.minHorizon = minH;
        rig.Look.aimingX2 = aimX;
        rig.Look.aimingY2 = aimY;
        rig.Target.Position = rig.Head.Position + Vector3.Normalize(new Vector3(x, y, z)) * 10;
        t.Tick(2);
        var angles = SignedAngles(rig.Head);
        Assert.Equal(pitch, angles.X, 0.05f);
        Assert.Equal(yaw, angles.Y, 0.05f);
    }

    [Theory]
    // state, simulated here, has a target  ->  head turned
    [InlineData("Flying", true, true, true)]
    [InlineData("Idle", true, true, false)]
    [InlineData("Flying", false, true, false)]
    [InlineData("Flying", true, false, false)]
    public void The_head_turns_only_in_the_look_state_on_the_simulating_client_with_a_target(string state, bool local, bool target, bool turned)
    {
        using var t = new TestEngine();
        var rig = Build(t, state);
        rig.Ai.IsLocal = local;
        rig.Target.Position = new Vector3(10, 1, 0);
        if (!target) rig.Ai.Target = null;
        t.Tick(2);
        Assert.Equal(turned, MathF.Abs(SignedAngles(rig.Head).Y - 90) < 0.05f);
        Assert.Equal(target ? rig.Target : null, rig.Look.targetLook);
    }

    [Fact]
    public void The_turn_of_a_posed_neck_is_what_gets_drawn()
    {
        using var t = new TestEngine();
        var rig = Build(t, model: true);
        rig.Target.Position = rig.Head.Position + new Vector3(10, 0, 0);
        t.Tick(3);
        // The model poses the neck in the same late pass; the look must come after it.
        var toTarget = Vector3.Normalize(rig.Target.Position - rig.Head.Position);
        Assert.True(Vector3.Dot(rig.Head.Forward, toTarget) > 0.999f, $"neck faces {rig.Head.Forward}");
    }
}
