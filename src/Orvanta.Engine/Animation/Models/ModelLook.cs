/*
 * Holds the settings ProceduralModel.Build reads once to tint, size and equip a model; they are
 * init-only, so a different look needs a new record.
 */
namespace Orvanta.Engine.Animation.Models;

/// <summary>Colours and proportions of a procedural model.</summary>
public sealed record ModelLook
{
    public Rendering.Color Body { get; init; } = new(0.35f, 0.45f, 0.7f);
    public Rendering.Color Skin { get; init; } = new(0.9f, 0.75f, 0.6f);
    public Rendering.Color Legs { get; init; } = new(0.3f, 0.25f, 0.2f);
    public Rendering.Color Weapon { get; init; } = new(0.8f, 0.8f, 0.85f);
    public Rendering.Color Shield { get; init; } = new(0.6f, 0.4f, 0.2f);

    /// <summary>Uniform size; 1 stands about 1.9 units tall.</summary>
    public float Scale { get; init; } = 1f;

    public bool HasWeapon { get; init; } = true;
    /// <summary>
    /// Sets both the weapon's mesh and its placement, and is read only when HasWeapon is true.
    /// </summary>
    public float WeaponLength { get; init; } = 0.9f;
    public Meshes.WeaponShape WeaponShape { get; init; } = Meshes.WeaponShape.Sword;
    public bool HasShield { get; init; } = true;
}
