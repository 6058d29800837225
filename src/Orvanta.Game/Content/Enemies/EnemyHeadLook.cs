/*
 * Carries the settings of the head that follows a target and checks those that can be judged
 * without an animator controller. Check hands each fault to the ContentChecker and goes on.
 * Whether layerLookat and stateLook exist is tested later, in EnemyKind.CheckController.
 */
namespace Orvanta.Game.Content.Enemies;

/// <summary>The head that follows the target, under the head-look component's own field names and defaults.</summary>
public sealed class EnemyHeadLook
{
    /// <summary>The model joint turned toward the target.</summary>
    public string headBone = "Neck";
    public string stateLook = EnemyFlight.FlyingState;
    public int layerLookat = 5;
    public float maxHorizon = 180, maxVertic = 35, minHorizon = -180, minVertic = -35;
    public float aimingX2, aimingY2, aimingZ2;

    internal void Check(ContentChecker c)
    {
        const string e = "headLook";
        if (!HeroLookParts.IsKnown(headBone)) c.Fail(e, nameof(headBone), $"is '{headBone}', which is no part of the model ({HeroLookParts.List})");
        c.NotEmpty(e, nameof(stateLook), stateLook);
        if (layerLookat < 0) c.Fail(e, nameof(layerLookat), $"is {layerLookat}; layers count from 0");
        // The range patterns are negated, so NaN, which matches no range, is reported too. Equal
        // bounds pass, as does -180..180, while 10..-10 fails on the order test alone.
        if (!(minHorizon is >= -180 and <= 180) || !(maxHorizon is >= -180 and <= 180) || minHorizon > maxHorizon)
            c.Fail(e, $"{nameof(minHorizon)}/{nameof(maxHorizon)}", $"are {minHorizon}..{maxHorizon}; they must lie in -180..180, lowest first");
        if (!(minVertic is >= -180 and <= 180) || !(maxVertic is >= -180 and <= 180) || minVertic > maxVertic)
            c.Fail(e, $"{nameof(minVertic)}/{nameof(maxVertic)}", $"are {minVertic}..{maxVertic}; they must lie in -180..180, lowest first");
        c.Finite(e, nameof(aimingX2), aimingX2);
        c.Finite(e, nameof(aimingY2), aimingY2);
        c.Finite(e, nameof(aimingZ2), aimingZ2);
    }
}
