using Orvanta.Engine.Core;

namespace Orvanta.Engine.Navigation;

/// <summary>
/// Gives its scene a walkable grid: baked from the physics colliders on the first frame, once every
/// collider of the scene is in the world, and taken away again with the object.
/// </summary>
public sealed class NavGridBaker : Component
{
    public NavGridSettings Settings { get; set; } = new();

    public NavGrid? Grid { get; private set; }

    protected internal override void OnFirstFrame()
    {
        Grid = NavGrid.Bake(Settings, new PhysicsObstacleQuery(Engine.Physics));
        Engine.Navigation.Grid = Grid;
    }

    protected internal override void OnDestroyed()
    {
        if (Engine.Navigation.Grid == Grid) Engine.Navigation.Grid = null;
    }
}
