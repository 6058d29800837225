using System.Numerics;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Enemies;

// What the player is shown of a hit this enemy took.
public sealed partial class EnemyStates
{
    /// <summary>Metres above the highest aim point (or, without any, above the feet) at which a hit shows.</summary>
    const float HitShowAbove = 0.35f, HitShowWithoutAimPoints = 1.8f;

    void ReportHit(float dealt, bool wasAlive)
    {
        if (World.Instances.Get<ICombatFeedback>() is not { } feedback) return;
        feedback.Hit(new HitReport(GameObject, HitShowPoint(), dealt, maxHealth > 0 ? dealt / maxHealth : 1,
            HitVictim.Enemy, wasAlive && healthPoint <= 0));
    }

    // Over the head: the highest aim point follows the model as it flinches, flies or ducks.
    Vector3 HitShowPoint()
    {
        var targets = enTarget?.targets;
        if (targets is null || targets.Count == 0) return Transform.Position + new Vector3(0, HitShowWithoutAimPoints, 0);
        var top = targets[0].Position;
        for (int i = 1; i < targets.Count; i++)
            if (targets[i].Position.Y > top.Y) top = targets[i].Position;
        return top + new Vector3(0, HitShowAbove, 0);
    }
}
