using System.Text.Json.Serialization;
using Orvanta.Game.Player;

namespace Orvanta.Game.Content.Enemies;

/// <summary>
/// An enemy kind as authored in content/enemies: every value a placed enemy takes from its kind,
/// under the game's own field names. Read with <see cref="EnemyKindLoader"/>; one kind serves any
/// number of placed enemies (the placement gives each its <c>viewIdEnemy</c> and, if it likes, a level).
/// </summary>
public sealed partial class EnemyKind
{
    /// <summary>The enemy's kind, as quests name it.</summary>
    public required string enemyName;
    /// <summary>File name (without ".json") of the kind's animator controller in content/animators.</summary>
    public required string animator;
    /// <summary>Chooses the statistic line for damage and the health factor.</summary>
    public HeroType heroType = HeroType.Str;
    public bool isBoss;
    /// <summary>The enemy relays the animator float "FlyingParam".</summary>
    public bool canFly;
    /// <summary>The animator sits on the enemy object and its root motion always moves it; otherwise it sits on the model and root motion is off.</summary>
    public bool isAlwaysRootMotion;
    public bool defaultLookTgt = true;
    public EnemyKindStats stats = new();
    public EnemyAiSettings ai = new();
    public EnemyAgentSettings agent = new();
    public EnemyBodySettings body = new();
    public required List<EnemyAttack> ai_attacks;
    /// <summary>The enemy's weapons in order: OpenDamageColliders(n) opens weapon n − 1, 0 every one.</summary>
    public List<HeroColliderGroup> weapons = new();
    public List<EnemyParticleAttack> ai_particles = new();
    /// <summary>Clip names of the audio sources OpenSound(i) plays, in order.</summary>
    public List<string> sounds = new();
    public EnemyCamShake? camShake;
    public List<EnemyAimPoint> targets = new();
    public List<int> headIndex = new(), bodyIndex = new(), handsIndex = new(), legsIndex = new();
    /// <summary>The player's lock-on aims at body or leg points of this kind.</summary>
    public bool usingBodyTgt;
    public EnemyFlight? flight;
    public EnemyHeadLook? headLook;
    public List<EnemyReward> rewardsKill = new();
    public EnemyLook look = new();

    /// <summary>The file the kind was read from.</summary>
    [JsonIgnore]
    public string Source { get; internal set; } = "";
}

/// <summary>The navigation agent of an enemy kind.</summary>
public sealed class EnemyAgentSettings
{
    /// <summary>Top chase speed in units per second.</summary>
    public float speed = 2.5f;
    public float acceleration = 8;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 360;

    internal void Check(ContentChecker c)
    {
        c.Positive("agent", nameof(speed), speed);
        c.Positive("agent", nameof(acceleration), acceleration);
        c.Positive("agent", nameof(angularSpeed), angularSpeed);
    }
}

/// <summary>The enemy's physical body: a capsule standing on its origin.</summary>
public sealed class EnemyBodySettings
{
    public float radius = 0.4f;
    public float height = 1.9f;

    internal void Check(ContentChecker c)
    {
        c.Positive("body", nameof(radius), radius);
        if (!(height >= 2 * radius) || !float.IsFinite(height)) c.Fail("body", nameof(height), $"is {height}; a capsule is at least as tall as it is wide ({2 * radius})");
    }
}

/// <summary>The camera shake OpenShake restarts.</summary>
public sealed class EnemyCamShake
{
    public float duration = 0.4f;
    /// <summary>Largest camera offset in units.</summary>
    public float magnitude = 0.25f;
    /// <summary>Players farther than this from the enemy feel nothing.</summary>
    public float radius = 12;

    internal void Check(ContentChecker c)
    {
        c.Positive("camShake", nameof(duration), duration);
        c.Positive("camShake", nameof(magnitude), magnitude);
        c.Positive("camShake", nameof(radius), radius);
    }
}
