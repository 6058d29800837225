namespace Orvanta.Game.Content.Enemies;

/// <summary>One row of an enemy kind's attack table, under the AI's own field names.</summary>
public sealed class EnemyAttack
{
    /// <summary>Relative chance; 0 never fires.</summary>
    public required int weight;
    /// <summary>Largest target distance at which the attack may be chosen.</summary>
    public required float minDistance;
    public float minAngle;
    public float maxAngle = 180;
    public float coolDown;
    public bool useNavig;
    /// <summary>A special attack.</summary>
    public bool isSpc;
    /// <summary>The animator state that performs the attack, on the action layer.</summary>
    public required string targetAnim;

    internal void Check(ContentChecker c, string e)
    {
        if (weight < 0) c.Fail(e, nameof(weight), $"is {weight}; it must be 0 or more");
        c.NotNegative(e, nameof(minDistance), minDistance);
        if (!(minAngle is >= 0 and <= 180)) c.Fail(e, nameof(minAngle), $"is {minAngle}; angles to the target lie in 0..180");
        if (!(maxAngle is >= 0 and <= 180)) c.Fail(e, nameof(maxAngle), $"is {maxAngle}; angles to the target lie in 0..180");
        else if (maxAngle < minAngle) c.Fail(e, nameof(maxAngle), $"is {maxAngle}, below minAngle {minAngle}; the attack could never be chosen");
        c.NotNegative(e, nameof(coolDown), coolDown);
        c.NotEmpty(e, nameof(targetAnim), targetAnim);
    }
}
