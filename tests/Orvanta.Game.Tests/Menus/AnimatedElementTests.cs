/*
 * Steps an animated element by hand through its targets and checks where it is, which target it
 * chases and whether it counts as running. Time moves in fixed steps, so positions can be worked
 * out in advance. Element builds an object that animates itself from (1, 0, 0), and its setUp
 * callback runs before the first tick, because playOnStart and the targets are needed when the
 * element starts.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tests.Menus;

public class AnimatedElementTests
{
    /// <summary>
    /// A run that keeps the default duration takes ten of these steps.
    /// </summary>
    const float Step = 0.1f;

    static GameObject Point(TestEngine t, string name, Vector3 at)
    {
        var go = t.Engine.World.CreateObject(name);
        go.Transform.LocalPosition = at;
        return go;
    }

    static AnimatedElement Element(TestEngine t, Action<AnimatedElement> setUp)
    {
        var go = Point(t, "Element", new Vector3(1, 0, 0));
        var element = go.AddComponent<AnimatedElement>();
        element.GameObj = go;
        setUp(element);
        return element;
    }

    [Fact]
    public void A_looping_tour_visits_the_targets_in_order_with_an_ease_out_and_starts_each_run_from_its_place()
    {
        using var t = new TestEngine();
        var a = Point(t, "A", new Vector3(1, 2, 0));
        var b = Point(t, "B", new Vector3(1, 0, 4));
        var element = Element(t, e =>
        {
            e.playOnStart = true;
            e.arrayOfTarget.AddRange([a, b]);
        });
        var moved = element.GameObj!.Transform;

        // The ticks add up to 1, 5, 10 and 20 steps. At step 5 the ease-out gives 1 - 0.5 * 0.5 =
        // 0.75, and 0.75 of the 2 units up to A is 1.5.
        t.Tick(1, Step);
        Assert.True(element.IsRun());
        Assert.Same(a, element.chaseTarget);
        // The first frame already moved it one step.
        t.Tick(4, Step);
        // Half the time in, a quadratic ease-out has gone three quarters of the way.
        Assert.Equal(1.5f, moved.LocalPosition.Y, 3);
        // Step 10 ends the first run: the element is back at its starting place and B is next.
        t.Tick(5, Step);
        Assert.Same(b, element.chaseTarget);
        Assert.Equal(new Vector3(1, 0, 0), moved.LocalPosition);
        // Ten more steps finish B, the last target, and the tour wraps round to A.
        t.Tick(10, Step);
        Assert.Same(a, element.chaseTarget);
        Assert.True(element.IsRun(), "a looping element is never idle");
    }

    [Fact]
    public void Without_a_target_it_logs_and_stays_idle_and_stopping_hides_it()
    {
        using var t = new TestEngine();
        using var log = new LogCapture(t.Engine.Log);
        var element = Element(t, e => e.playOnStart = true);
        t.Tick(1, Step);
        Assert.Contains(AnimatedElement.NoTargetError, log.Messages(LogLevel.Error));
        Assert.False(element.IsRun());

        element.chaseTarget = Point(t, "Target", new Vector3(5, 0, 0));
        // Looping is on unless switched off, as the tour above relies on; here a single run is
        // wanted.
        element.isLoop = false;
        element.PlayAnimation();
        // Three of ten steps leave the element between its start and the target, so the position
        // check below proves that stopping puts it back.
        t.Tick(3, Step);
        element.StopAnimation();
        Assert.False(element.IsRun());
        Assert.Equal(new Vector3(1, 0, 0), element.GameObj!.Transform.LocalPosition);
        Assert.False(element.GameObject.ActiveSelf);
        Assert.Equal("Default", element.iconName);
    }
}
