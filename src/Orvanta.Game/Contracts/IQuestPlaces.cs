using Orvanta.Engine.Core;
using Orvanta.Game.Quests;

namespace Orvanta.Game.Contracts;

/// <summary>
/// The quest manager as travel spots reach it: portals and map-giver spots register so the
/// waymarker can point the way out, and the map screen reads the accepted quests.
/// </summary>
public interface IQuestPlaces
{
    IReadOnlyList<Quest> AcceptedQuests { get; }

    void AddPortal(IQuestPortal portal);
    void RemovePortal(IQuestPortal portal);
    void AddMapTrigger(IMapGiverSpot spot);
    void RemoveMapTrigger(IMapGiverSpot spot);
}

/// <summary>A portal: where it leads, by map name.</summary>
public interface IQuestPortal
{
    string nextMap { get; }
    Transform Transform { get; }
}

/// <summary>A spot where the map screen opens.</summary>
public interface IMapGiverSpot
{
    string mapGiverName { get; }
    Transform Transform { get; }
}
