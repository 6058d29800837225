using System.Numerics;

namespace Orvanta.Game.Content.Enemies;

/// <summary>A point the player's lock-on can aim at, hanging from a part or joint of the model.</summary>
public sealed class EnemyAimPoint
{
    public required string name;
    public required string attachTo;
    public Vector3 position;

    internal void Check(ContentChecker c, string e)
    {
        c.NotEmpty(e, nameof(name), name);
        if (!HeroLookParts.IsKnown(attachTo)) c.Fail(e, nameof(attachTo), $"is '{attachTo}', which is no part of the model ({HeroLookParts.List})");
        if (!float.IsFinite(position.X + position.Y + position.Z)) c.Fail(e, nameof(position), "must be finite");
    }
}
