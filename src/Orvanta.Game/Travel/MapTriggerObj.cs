using Orvanta.Engine.Core;
using Orvanta.Engine.Physics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Player;

namespace Orvanta.Game.Travel;

/// <summary>
/// A map-giver spot: while the local hero stands in it, the HUD offers the map screen's button.
/// </summary>
public sealed class MapTriggerObj : Component, IMapGiverSpot
{
    public const string PlayerTag = "Player";

    public string mapGiverName { get; set; } = "Primary";
    /// <summary>The character that last came in.</summary>
    public StateManager? eStates;
    public MenuManager? menuMgr;
    public IQuestPlaces? questMgr;
    /// <summary>The local hero stands in the spot.</summary>
    public bool inTrigger;

    protected override void OnFirstFrame()
    {
        menuMgr = World.Instances.Get<MenuManager>();
        questMgr = World.Instances.Get<IQuestPlaces>();
        questMgr?.AddMapTrigger(this);
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other, true);

    protected override void OnTriggerExit(Collider other) => Touch(other, false);

    void Touch(Collider other, bool entered)
    {
        if (!other.CompareTag(PlayerTag) || LocalHero.Of(other) is not { } hero) return;
        eStates = hero;
        inTrigger = entered;
    }

    protected override void OnFrame()
    {
        if (menuMgr?.playerView.openMapBtn is { IsAlive: true } button && button.ActiveSelf != inTrigger) button.SetActive(inTrigger);
    }

    // The hub outlives the spot: a hero who leaves the scene from inside it must not keep the button.
    protected override void OnDestroyed()
    {
        questMgr?.RemoveMapTrigger(this);
        if (inTrigger && menuMgr?.playerView.openMapBtn is { IsAlive: true } button) button.SetActive(false);
    }
}
