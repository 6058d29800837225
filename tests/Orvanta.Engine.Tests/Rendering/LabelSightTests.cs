/*
 * Checks label visibility by looking along three parallel lanes, at x = 0, 6 and -6, each holding
 * one kind of obstacle: a wall, a character and the label's own figure.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Tests.Physics;

namespace Orvanta.Engine.Tests.Rendering;

public sealed class LabelSightTests
{
    [Fact]
    public void Scenery_hides_a_label_but_characters_and_the_labels_own_figure_do_not()
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector3(0, 1, 5), new Vector3(4, 2, 0.5f));
        s.Character("Passer-by", new Vector3(6, 0, 5));
        var giver = s.Box("Giver", new Vector3(-6, 1, 8), new Vector3(0.8f, 2, 0.8f));
        s.Steps();
        var sight = new LabelSight(s.Physics);
        var eye = new Vector3(0, 1, 0);

        Assert.False(sight.Sees(eye, new Vector3(0, 1, 10)));
        Assert.True(sight.Sees(new Vector3(6, 1, 0), new Vector3(6, 1, 10)));
        // A ray to a point behind the giver's own figure still sees its name.
        Assert.True(sight.Sees(new Vector3(-6, 1, 0), new Vector3(-6, 1, 10), giver.Transform));
        // The same ray without the figure passed in is blocked, so the transform argument alone
        // made the difference above.
        Assert.False(sight.Sees(new Vector3(-6, 1, 0), new Vector3(-6, 1, 10)));
    }
}
