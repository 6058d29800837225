/*
 * Checks that the physics-backed obstacle query reports a wall as blocking and ignores a
 * character, after stepping the scene so that its bodies are in place.
 */
using System.Numerics;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Core;
using Orvanta.Engine.Tests.Physics;

namespace Orvanta.Engine.Tests.Navigation;

public sealed class PhysicsObstacleQueryTests
{
    [Fact]
    public void Walls_block_the_bake_but_a_body_standing_there_does_not()
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector3(-2, 1, 0), new Vector3(1, 2, 1));
        s.Character("Hero", new Vector3(2, 0, 0));
        s.Steps();
        var query = new PhysicsObstacleQuery(s.Physics);
        var cell = new Vector3(0.25f, 0.5f, 0.25f);

        Assert.True(query.IsBlocked(new Vector3(-2, 1, 0), cell, LayerMask.Everything));
        Assert.False(query.IsBlocked(new Vector3(2, 1, 0), cell, LayerMask.Everything));
        // Empty space between the two, so a query that blocks everywhere cannot pass.
        Assert.False(query.IsBlocked(new Vector3(0, 1, 0), cell, LayerMask.Everything));
    }
}
