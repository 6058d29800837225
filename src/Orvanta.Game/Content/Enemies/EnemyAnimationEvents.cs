namespace Orvanta.Game.Content.Enemies;

/// <summary>The animation events an enemy's attack hook receives, by the names the controllers use.</summary>
public static class EnemyAnimationEvents
{
    public const string OpenDamageColliders = nameof(OpenDamageColliders);
    public const string CloseDamageColliders = nameof(CloseDamageColliders);
    public const string OpenParticle = nameof(OpenParticle);
    public const string OpenSound = nameof(OpenSound);
    public const string OpenShake = nameof(OpenShake);

    public static IReadOnlyList<string> All { get; } = [OpenDamageColliders, CloseDamageColliders, OpenParticle, OpenSound, OpenShake];
}
