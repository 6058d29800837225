namespace Orvanta.Game.Content.Enemies;

/// <summary>The behaviour's tuning of an enemy kind, under the AI's own field names and defaults.</summary>
public sealed class EnemyAiSettings
{
    /// <summary>Sight range in world units.</summary>
    public float sight = 12;
    /// <summary>Angle limit in degrees between the enemy's forward and the target, from the first attack on.</summary>
    public float fov_angle = 120;
    public float min_stop = 1.2f;
    public float lookAtSpd = 2.25f;
    public int frameCount = 10;
    public int closeCount = 10;
    public int attackCount = 10;

    internal void Check(ContentChecker c)
    {
        const string e = "ai";
        c.Positive(e, nameof(sight), sight);
        if (!(fov_angle is > 0 and <= 360)) c.Fail(e, nameof(fov_angle), $"is {fov_angle}; it must lie in 0..360 (above 0)");
        c.NotNegative(e, nameof(min_stop), min_stop);
        c.NotNegative(e, nameof(lookAtSpd), lookAtSpd);
        if (frameCount < 0) c.Fail(e, nameof(frameCount), $"is {frameCount}; it must be 0 or more");
        if (closeCount < 0) c.Fail(e, nameof(closeCount), $"is {closeCount}; it must be 0 or more");
        if (attackCount < 0) c.Fail(e, nameof(attackCount), $"is {attackCount}; it must be 0 or more");
    }
}
