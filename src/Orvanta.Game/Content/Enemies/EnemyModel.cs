using Orvanta.Engine.Animation;
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Content.Enemies;

/// <summary>
/// The objects <see cref="EnemyKind.BuildModel"/> made for one enemy, in the orders of the kind's
/// lists, for the enemy's components to take: aim points by <c>targets</c>, weapons by
/// <c>weapons</c>, launchers by <c>ai_particles</c>, audio sources by <c>sounds</c>.
/// </summary>
public sealed class EnemyModel
{
    /// <summary>The child object carrying the procedural model.</summary>
    public required GameObject Model { get; init; }
    public required ProceduralModel Procedural { get; init; }
    /// <summary>On the enemy object for kinds that always use root motion, else on <see cref="Model"/>.</summary>
    public required Animator Animator { get; init; }
    public required IReadOnlyList<Transform> AimPoints { get; init; }
    public required IReadOnlyList<EnemyWeaponObjects> Weapons { get; init; }
    /// <summary>Empty launcher objects; the particle emitter of each row is added on them.</summary>
    public required IReadOnlyList<GameObject> ParticleLaunchers { get; init; }
    public required IReadOnlyList<AudioSource> Sounds { get; init; }
    /// <summary>The first waypoint; the others are its children, in path order (null without a flight).</summary>
    public GameObject? FlightPath { get; init; }
    public IReadOnlyList<Transform> Waypoints { get; init; } = [];
    /// <summary>The joint the head look turns (null without one).</summary>
    public Transform? HeadBone { get; init; }
}

/// <summary>One weapon of an enemy: the group object and its trigger volumes, closed until an attack opens them.</summary>
public sealed record EnemyWeaponObjects(GameObject Group, IReadOnlyList<GameObject> Volumes);
