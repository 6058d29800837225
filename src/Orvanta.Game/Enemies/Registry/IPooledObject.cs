namespace Orvanta.Game.Enemies;

/// <summary>A component on a pooled copy that is told each time the pool hands the copy out.</summary>
public interface IPooledObject
{
    void ObjectOnSpawn();
}
