using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Player;

namespace Orvanta.Game.Items.Screens;

/// <summary>
/// A quest item lying in the world: the local hero walking into it collects one
/// <see cref="keyString"/> for the quests, saves, and the pickup is gone. Other heroes pass by.
/// </summary>
public sealed class ItemCollider : Component
{
    /// <summary>The quest objective the pickup counts toward.</summary>
    public string keyString = "Dragon Gem";

    bool collected;

    protected override void OnTriggerEnter(Collider other)
    {
        // A hero has several colliders; the pickup counts once even if two enter in one step.
        if (collected) return;
        if (other.GameObject.GetComponentInParent<StateManager>() is not { isLocal: true }) return;
        collected = true;
        World.Instances.Get<IQuestKills>()?.AddQuestItem(keyString, 1, -1);
        World.Instances.Get<IPlayerSaves>()?.SaveData(Engine.Settings.GetInt("curRole", 0));
        World.Destroy(GameObject);
    }
}
