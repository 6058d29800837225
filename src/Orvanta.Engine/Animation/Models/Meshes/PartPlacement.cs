using System.Numerics;

namespace Orvanta.Engine.Animation.Models.Meshes;

/// <summary>Where a built-in part sits under its joint and how it is scaled.</summary>
public readonly record struct PartPlacement(Vector3 Position, Vector3 Scale)
{
    // These scales are what content resizes parts against, so they stay as they always were.
    public static readonly PartPlacement Body = new(new Vector3(0, 0.35f, 0), new Vector3(0.5f, 0.38f, 0.3f));
    public static readonly PartPlacement Head = new(new Vector3(0, 0.17f, 0), new Vector3(0.32f));
    public static readonly PartPlacement Arm = new(new Vector3(0, -0.3f, 0), new Vector3(0.14f, 0.3f, 0.14f));
    public static readonly PartPlacement Leg = new(new Vector3(0, -0.45f, 0), new Vector3(0.17f, 0.45f, 0.17f));
    public static readonly PartPlacement Shield = new(new Vector3(-0.06f, 0.05f, 0.05f), new Vector3(0.06f, 0.5f, 0.4f));

    public static PartPlacement Weapon(float length) => new(new Vector3(0, 0, length / 2), new Vector3(0.06f, 0.06f, length));
}
