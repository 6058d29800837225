namespace Orvanta.Game.Enemies;

/// <summary>One row of an enemy's attack table.</summary>
public sealed class AIAttacks
{
    /// <summary>Relative chance; 0 never fires.</summary>
    public int weight;
    /// <summary>Largest target distance at which the attack may be chosen.</summary>
    public float minDistance;
    /// <summary>The target's angle must lie in <see cref="minAngle"/> … <see cref="maxAngle"/> degrees.</summary>
    public float minAngle, maxAngle;
    /// <summary>Seconds before the attack may be chosen again.</summary>
    public float coolDown;
    /// <summary>Remaining cooldown.</summary>
    public float _cool;
    public bool useNavig;
    /// <summary>A special attack: only while the handler allows special attacks.</summary>
    public bool isSpc;
    /// <summary>The animation state that performs the attack.</summary>
    public string targetAnim = "";
}
