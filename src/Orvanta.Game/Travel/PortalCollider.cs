using Orvanta.Engine.Physics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Travel;

/// <summary>
/// A portal: the local hero walking into its trigger volume is asked whether to travel to
/// <see cref="nextMap"/>, scene <see cref="portalKey"/>. The quest waymarker may point at it.
/// </summary>
public sealed class PortalCollider : Component, IQuestPortal
{
    /// <summary>Build index of the destination.</summary>
    public int portalKey = 4;
    /// <summary>The destination's name.</summary>
    public string nextMap { get; set; } = "The Doomed Crypt";
    public string newLine = Environment.NewLine;

    IQuestPlaces? questMgr;

    protected override void OnFirstFrame()
    {
        questMgr = World.Instances.Get<IQuestPlaces>();
        questMgr?.AddPortal(this);
    }

    protected override void OnDestroyed() => questMgr?.RemovePortal(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (LocalHero.Of(other) is null) return;
        TravelQuestion.Ask(World.Instances.Get<MenuManager>(), portalKey, TravelQuestion.Prefix + newLine + nextMap + "?");
    }
}
