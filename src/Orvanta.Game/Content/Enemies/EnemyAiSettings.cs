/*
 * Lets a content file tune an enemy's AIHandler by field name: the inherited Check reports unknown
 * names and values that break their rule, while ApplyTo skips unknown names and tests no value, so
 * Check belongs first.
 */
using System.Reflection;
using Orvanta.Game.Enemies;

namespace Orvanta.Game.Content.Enemies;

/// <summary>The behaviour's tuning of an enemy kind, onto the AI's own fields.</summary>
public sealed class EnemyAiSettings : AuthoredNumbers<AIHandler>
{
    /// <summary>
    /// Table throws during static initialisation if a listed name is not a public field. The
    /// whole-number rules matter because ApplyTo casts to int for int fields, which would cut 2.5
    /// to 2.
    /// </summary>
    static readonly Dictionary<string, (FieldInfo, Rule)> Authored = Table(
        (nameof(AIHandler.sight), Rule.Positive), (nameof(AIHandler.fov_angle), Rule.Angle),
        (nameof(AIHandler.min_stop), Rule.NotNegative), (nameof(AIHandler.lookAtSpd), Rule.NotNegative),
        (nameof(AIHandler.frameCount), Rule.WholeFromZero), (nameof(AIHandler.closeCount), Rule.WholeFromZero),
        (nameof(AIHandler.attackCount), Rule.WholeFromZero));

    protected override IReadOnlyDictionary<string, (FieldInfo Field, Rule Rule)> Fields => Authored;

    protected override string Entry => "ai";
}
