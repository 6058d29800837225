using System.Numerics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Tests.Scenes;

public class ArenaCameraPaceTests
{
    [Fact]
    public void A_running_hero_holds_still_on_screen_between_physics_steps()
    {
        using var t = new TestEngine();
        ArenaRun.Load(t);
        t.Engine.Input.Script = ScriptedInput.Parse("""[{ "frame": 1, "axes": { "axisY": 1, "axisX": 0.4 } }]""", "run", t.Engine.Input.Bindings);
        t.TickSeconds(1.5f);
        var hero = ArenaRun.Hero(t);
        var camera = Camera.Main(t.Engine.World)!;

        var drawn = new List<Vector3>();
        var simulated = new List<Vector3>();
        for (int i = 0; i < 30; i++)
        {
            t.Tick();
            var heroDrawn = DrawPose.Point(hero.Transform, hero.Transform.Position);
            drawn.Add(Vector3.Transform(heroDrawn, camera.DrawnViewMatrix));
            simulated.Add(Vector3.Transform(heroDrawn, camera.ViewMatrix));
        }
        Assert.True(Vector3.Distance(drawn[0], drawn[^1]) < 5, "the hero ran out of the camera's follow");
        // A camera drawn at its stepped pose makes the smoothly drawn hero jump back and forth against it.
        float drawnJudder = LargestJerk(drawn), steppedJudder = LargestJerk(simulated);
        Assert.True(drawnJudder < 0.01f, $"the hero judders {drawnJudder} against the drawn camera");
        Assert.True(steppedJudder > 5 * drawnJudder, $"stepped {steppedJudder}, drawn {drawnJudder}: the check would not see a stepped camera");
    }

    /// <summary>The largest change between one frame's move and the next (a jump back and forth on screen).</summary>
    static float LargestJerk(List<Vector3> points)
    {
        float largest = 0;
        for (int i = 2; i < points.Count; i++)
            largest = MathF.Max(largest, Vector3.Distance(points[i] - points[i - 1], points[i - 1] - points[i - 2]));
        return largest;
    }
}
