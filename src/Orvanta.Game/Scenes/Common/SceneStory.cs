using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Content;
using Orvanta.Game.Dialogue;
using Orvanta.Game.Enemies;
using Orvanta.Game.Items;
using Orvanta.Game.Items.Screens;
using Orvanta.Game.Travel;

namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// What a play scene places at its layout's spots besides its grounds: the portals, the map-giver
/// signpost, chests and the story triggers that start dialogues. A dialogue the library lacks
/// leaves its trigger out and says so, rather than the scene.
/// </summary>
public sealed class SceneStory(World world, SceneLayout layout)
{
    DialogueLibrary? library;

    /// <summary>Every portal of the layout, leading where it says.</summary>
    public SceneStory Portals()
    {
        foreach (var p in layout.Portals) TravelSpots.Portal(world, p.Position, p.Destination, p.DestinationMap, p.Yaw);
        return this;
    }

    public SceneStory MapGiver(string spot)
    {
        TravelSpots.MapGiver(world, layout.Spot(spot));
        return this;
    }

    /// <summary>A chest at <paramref name="spot"/> paying out <paramref name="amount"/> units of item <paramref name="itemId"/>.</summary>
    public SceneStory Chest(string spot, InventoryController inventory, int itemId, int amount = 1)
    {
        if (inventory.FindItem(itemId) is { } item) ItemChest.Create(world, layout.Spot(spot), item, amount);
        else world.Engine.Log.Warning($"The {layout.MapName} chest names item {itemId}, which the item database lacks.");
        return this;
    }

    /// <summary>Dialogue <paramref name="id"/> a moment after the scene starts; afterwards the play controls come back.</summary>
    public SceneStory OnStart(int id)
    {
        if (Dialogue(id) is { } d) TravelSpots.OnStart(world, d, BackToPlay());
        return this;
    }

    /// <summary>Dialogue <paramref name="id"/> when the hero is found near <paramref name="spot"/>.</summary>
    public SceneStory AtSpot(string spot, int id, float reach = 3)
    {
        if (Dialogue(id) is { } d) TravelSpots.AtSpot(world, layout.Spot(spot), d, BackToPlay(), reach);
        return this;
    }

    /// <summary>Dialogue <paramref name="id"/> once <paramref name="enemy"/> is dead, then travel to scene <paramref name="thenScene"/>.</summary>
    public SceneStory OnKill(EnemyStates? enemy, int id, int thenScene)
    {
        if (enemy is not null && Dialogue(id) is { } d)
            TravelSpots.OnKill(world, enemy, d, new EndDialogEvent { typeEventKu = EndDialogEvent.TypeEventKu.MoveScene, nextScene = thenScene });
        return this;
    }

    public Vector3 Spot(string name) => layout.Spot(name);

    static EndDialogEvent BackToPlay() => new() { typeEventKu = EndDialogEvent.TypeEventKu.ShowMenu };

    DialogueBase? Dialogue(int id)
    {
        try { library ??= DialogueLibrary.LoadShipped(); }
        catch (ContentException e)
        {
            world.Engine.Log.Error($"The {layout.MapName} story goes without its dialogues: {e.Message}");
            return null;
        }
        var found = library.Find(id);
        if (found is null) world.Engine.Log.Warning($"The {layout.MapName} story names dialogue {id}, which no dialogue file has.");
        return found;
    }
}
