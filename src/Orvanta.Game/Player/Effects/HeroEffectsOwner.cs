using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Effects;

/// <summary>Removes a hero's skill visuals with the hero, also those a skill left in the world.</summary>
public sealed class HeroEffectsOwner : Component
{
    readonly List<GameObject> visuals = new();

    public IReadOnlyList<GameObject> Visuals => visuals;

    public void Add(GameObject visual) => visuals.Add(visual);

    protected override void OnDestroyed()
    {
        foreach (var v in visuals)
            if (v.IsAlive) World.Destroy(v);
        visuals.Clear();
    }
}
