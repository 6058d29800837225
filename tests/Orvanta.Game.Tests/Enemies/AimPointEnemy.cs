using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Tests.Enemies;

/// <summary>
/// A lockable enemy with a row of aim points (forward steps wrap, backward steps stop at the
/// first) and the four body parts as points of that row; counts the steps it was asked for.
/// </summary>
public sealed class AimPointEnemy : ILockableEnemy
{
    int index;

    public AimPointEnemy(World world, Vector3 position, params Vector3[] aimOffsets)
    {
        Transform = world.CreateObject("Enemy", position, Quaternion.Identity).Transform;
        Points = new Transform[aimOffsets.Length];
        for (int i = 0; i < aimOffsets.Length; i++)
        {
            Points[i] = world.CreateObject("Aim" + i, Transform).Transform;
            Points[i].LocalPosition = aimOffsets[i];
        }
    }

    public Transform Transform { get; }
    public Transform[] Points { get; }
    public int Steps { get; private set; }
    public int Index => index;
    public float HealthPoint { get; set; } = 80;
    public float MaxHealth { get; set; } = 100;
    public bool IsDead { get; set; }
    public string EnemyName { get; set; } = "Corrupted Knight";
    public int CurrentLevel { get; set; } = 3;
    public float? Sight { get; set; } = 10;
    public bool usingBodyTgt { get; set; }

    public Transform? GetTarget(bool backward)
    {
        Steps++;
        if (Points.Length == 0) return null;
        index = backward ? Math.Max(index - 1, 0) : (index + 1) % Points.Length;
        return Points[index];
    }

    // Head, body, hands and legs are the first four points when there are that many.
    public Transform? GetHeadTarget() => Part(0);
    public Transform? GetBodyTarget() => Part(1);
    public Transform? GetHandsTarget() => Part(2);
    public Transform? GetLegsTarget() => Part(3);

    Transform? Part(int i) => Points.Length == 0 ? null : Points[Math.Min(i, Points.Length - 1)];
}
