using Orvanta.Engine.Core;

namespace Orvanta.Game.Enemies;

// Stepping through the aim points and picking a body part's point.
public sealed partial class EnemyTarget
{
    /// <summary>
    /// The next aim point: forward wraps round to the first, <paramref name="backward"/> stops at
    /// the first. Without aim points, the enemy's own position.
    /// </summary>
    public Transform GetTarget(bool backward)
    {
        if (targets.Count == 0) return Transform;
        int last = targets.Count - 1;
        if (backward) index = index < 0 ? last : index - 1;
        else index = index < last ? index + 1 : 0;
        index = Math.Clamp(index, 0, last);
        return targets[index] ?? Transform;
    }

    public Transform GetHeadTarget() => PartPoint(headIndex);

    public Transform GetBodyTarget() => PartPoint(bodyIndex);

    public Transform GetHandsTarget() => PartPoint(handsIndex);

    public Transform GetLegsTarget() => PartPoint(legsIndex);

    // An empty list or a position past the aim points falls back to the enemy itself.
    Transform PartPoint(List<int> part)
    {
        if (targets.Count == 0 || part.Count == 0) return Transform;
        int at = part[Random.Range(0, part.Count)];
        return (uint)at < (uint)targets.Count && targets[at] is { } point ? point : Transform;
    }
}
