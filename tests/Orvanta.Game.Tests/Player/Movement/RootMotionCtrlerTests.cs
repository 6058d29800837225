using System.Numerics;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;
using Orvanta.Game.Player.Movement;

namespace Orvanta.Game.Tests.Player.Movement;

public class RootMotionCtrlerTests
{
    // A run whose own root motion would carry the object 7 units a second straight ahead.
    const string Controller = """
        { "parameters": [ { "name": "RunSpeed", "type": "float" } ],
          "layers": [ { "name": "Base", "states": [ { "name": "Run", "loop": true,
            "rootMotion": [ { "time": 0, "velocity": [0, 0, 7] }, { "time": 1, "velocity": [0, 0, 7] } ] } ] } ] }
        """;

    [Theory]
    // RunSpeed  ->  units moved in one second along the object's forward (+X here)
    [InlineData(0f, 0f)]
    [InlineData(3f, 3f)]
    [InlineData(-1.5f, -1.5f)]
    public void The_object_moves_forward_by_RunSpeed_instead_of_the_animations_root_motion(float runSpeed, float moved)
    {
        using var t = new TestEngine();
        var go = t.Engine.World.CreateObject("Mover", Vector3.Zero, Rotations.Euler(0, 90, 0));
        var animator = go.AddComponent<Animator>();
        animator.Controller = AnimatorControllerLoader.Parse(Controller, "mover.json");
        go.AddComponent<RootMotionCtrler>();
        animator.SetFloat(RootMotionCtrler.RunSpeed, runSpeed);
        t.Tick(60);
        Assert.True(animator.ApplyRootMotion);
        Assert.Equal(moved, go.Transform.Position.X, 0.01f);
        Assert.Equal(0, go.Transform.Position.Z, 0.01f);
    }
}
