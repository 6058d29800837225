using System.Numerics;
using Orvanta.Game.Contracts;
using static Orvanta.Game.Quests.Quest;

namespace Orvanta.Game.Quests;

// Pointing the waymarker at an accepted quest's target: a living enemy of its objective, or the way out.
public sealed partial class QuestManager
{
    public const string LobbyMap = "Lobby";
    public const string PrimaryMapGiver = "Primary";
    /// <summary>Vertical offset of the marker over a map spot, in pixels.</summary>
    public const float MapSpotHeight = 150;

    static readonly Quest NoQuest = new();

    /// <summary>Marks the living objective enemy nearest to <paramref name="from"/> (or the way out) and says so; false when nothing can be marked.</summary>
    public bool FindAndMarkTarget(int id, Vector3 from) => Mark(id, from);

    /// <summary>Marks the first living objective enemy in registry order (or the way out), silently.</summary>
    public bool FindAndMarkTarget(int id) => Mark(id, null);

    /// <summary>Marks with the local hero's position when there is a hero, and failing that without.</summary>
    public bool MarkTarget(int id) => LocalHero() is { } hero && FindAndMarkTarget(id, hero.Transform.Position) || FindAndMarkTarget(id);

    /// <summary>The local player's character, while it lives.</summary>
    public Player.StateManager? LocalHero() =>
        (gameConfig ??= World.Instances.Get<Multiplayer.GameConfig>())?.playerClass is { IsDestroyingOrDestroyed: false, GameObject.IsAlive: true } hero ? hero : null;

    bool Mark(int id, Vector3? from)
    {
        if (questWay is not { GameObject.IsAlive: true }) questWay = World.Instances.Get<QuestWaymarker>();
        if (questWay is not { } marker) return false;
        var quest = AcceptedInList(id) ?? NoQuest;
        if (ObjectiveEnemy(quest, from) is { } enemy)
        {
            marker.target = enemy.Transform;
            marker.offsetPos.Y = enemy.Height;
            marker.questId = id;
            marker.SetHidden(quest.isMistery && enemy.IsHalted);
        }
        else if (WayOut() is not { } place) return false;
        else
        {
            marker.target = place.Transform;
            if (place.Height is { } height) marker.offsetPos.Y = height;
            marker.questId = id;
        }
        if (from is not null) Popup("Quest telah ditandai");
        return true;
    }

    Quest? AcceptedInList(int id)
    {
        foreach (var quest in questList)
            if (quest.id == id && quest.progress == QuestProgress.Accepted) return quest;
        return null;
    }

    // The nearest from a position (on a tie the later one), else the first; only living ones of the objective.
    IQuestEnemy? ObjectiveEnemy(Quest quest, Vector3? from)
    {
        if (quest.questObjective is not { } objective) return null;
        IQuestEnemy? best = null;
        float bestDistance = float.MaxValue;
        foreach (var enemy in enemyList)
        {
            if (enemy.EnemyName != objective || !(enemy.HealthPoint > 0)) continue;
            if (from is not { } p) return enemy;
            float d = Vector3.DistanceSquared(enemy.Transform.Position, p);
            if (d > bestDistance) continue;
            best = enemy;
            bestDistance = d;
        }
        return best;
    }

    // The portal to the lobby keeps the marker's height; a map spot sets its own.
    (Engine.Core.Transform Transform, float? Height)? WayOut()
    {
        foreach (var portal in portalList)
            if (portal.nextMap == LobbyMap) return (portal.Transform, null);
        foreach (var spot in mapTriggerObj)
            if (spot.mapGiverName == PrimaryMapGiver) return (spot.Transform, MapSpotHeight);
        return null;
    }
}
