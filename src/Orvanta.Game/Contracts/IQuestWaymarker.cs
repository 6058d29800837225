using Orvanta.Engine.Core;

namespace Orvanta.Game.Contracts;

/// <summary>The on-screen marker that points at a quest's target or at a place.</summary>
public interface IQuestWaymarker
{
    /// <summary>The quest whose target is marked; 0 for none. Kept in the save record.</summary>
    int questId { get; set; }

    /// <summary>Points at <paramref name="place"/> floating <paramref name="height"/> above it and shows the marker; null clears the target.</summary>
    void PointAt(Transform? place, float height);
}
