using System.Text.Json;
using Orvanta.Engine.Animation;
using Orvanta.Game.Items;

namespace Orvanta.Game.Content.Enemies;

/// <summary>
/// Reads enemy kind files (content/enemies/*.json). The whole file is checked before a kind is made;
/// any fault is a <see cref="ContentException"/> naming the file, the entry and the field.
/// </summary>
/// <remarks>
/// The hero files' rules: comments and trailing commas; unknown or repeated fields are errors; enums
/// by name; vectors [x, y, z]; colours [r, g, b(, a)] in 0..1. Top level: enemyName, animator,
/// heroType, isBoss, canFly, isAlwaysRootMotion, defaultLookTgt, stats {maxHealth, killScore,
/// damageOut, defenseOut, currentLevel, the basic, bonus and growth values, height}, ai {sight,
/// fov_angle, min_stop, lookAtSpd, frameCount, closeCount, attackCount}, agent {speed,
/// acceleration, angularSpeed}, body {radius, height}, ai_attacks [{weight, minDistance, minAngle,
/// maxAngle, coolDown, useNavig, isSpc, targetAnim}], weapons [{name, attachTo, colliders: [{center,
/// size | radius}]}], ai_particles [{particleName, isAuto, isHomming, isTurret, isDettac, attachTo,
/// position, rotation, dealsDamage, emitter {burst, rate, lifetime, speed, size, endSize, color,
/// endColor, gravity, spread, duration, looping}}], sounds [clip names], camShake {duration,
/// magnitude, radius}, targets [{name, attachTo, position}], headIndex, bodyIndex, handsIndex,
/// legsIndex [positions in targets], usingBodyTgt, flight {layerFlyAnim, speedMove, speedRotate,
/// speedAnim, endState, waypoints [{position, rotation, flyingParam}]}, headLook {headBone,
/// stateLook, layerLookat, maxHorizon, maxVertic, minHorizon, minVertic, aimingX2, aimingY2,
/// aimingZ2}, rewardsKill [{item: id of content/items/items.json, amount}], look {the hero look's
/// fields, resize {part: scale}, hide [part], parts [{name, attachTo, mesh, color, position,
/// rotation, scale}]}.
/// </remarks>
public static class EnemyKindLoader
{
    static readonly JsonSerializerOptions options = ContentJson.CreateOptions();

    /// <summary>Reads and checks the kind file at <paramref name="path"/>; rewards are checked against <paramref name="items"/>.</summary>
    public static EnemyKind Load(string path, ItemDataBase items)
    {
        return Parse(ContentJson.ReadText(path, "enemy kind file", ContentException.Of), path, items);
    }

    /// <summary>Reads and checks enemy kind JSON; <paramref name="sourceName"/> names it in messages.</summary>
    public static EnemyKind Parse(string json, string sourceName, ItemDataBase items)
    {
        var kind = ContentJson.Deserialize<EnemyKind>(json, sourceName, "an enemy kind", options, ContentException.Of);
        kind.Source = sourceName;
        var checker = Checker(sourceName);
        kind.Check(checker, items);
        checker.ThrowIfFaulty();
        return kind;
    }

    /// <summary>Every kind file of <paramref name="folder"/>, in file name order.</summary>
    public static List<EnemyKind> LoadAll(string folder, ItemDataBase items) =>
        Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(f => Load(f, items)).ToList();

    /// <summary>Checks that <paramref name="controller"/> has what <paramref name="kind"/>'s code and events need.</summary>
    /// <exception cref="ContentException">Names the kind file, the entry and the field or state.</exception>
    public static void CheckController(EnemyKind kind, AnimatorController controller)
    {
        var checker = Checker(kind.Source);
        kind.CheckController(checker, controller);
        checker.ThrowIfFaulty();
    }

    static ContentChecker Checker(string source) => new(source, message => new ContentException(message));
}
