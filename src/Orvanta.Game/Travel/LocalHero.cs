using Orvanta.Engine.Physics;
using Orvanta.Game.Player;

namespace Orvanta.Game.Travel;

/// <summary>Finds the local player's character behind a collision shape: on its own object or a parent.</summary>
internal static class LocalHero
{
    public static StateManager? Of(Collider shape)
    {
        for (var t = shape.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<StateManager>() is { isLocal: true } hero) return hero;
        return null;
    }
}
