/*
 * Holds the fixed colour sets that land, plants and stonework are painted from. The six
 * constructor colours must be given for each palette, while grass, blossoms and banner cloth fall
 * back to defaults unless an initializer sets them. SceneTerrain reads the three ground tones,
 * Wildland the leaves, bark and stone. The named palettes are built once and shared, which matters
 * because a palette is part of the key under which Wildland keeps its finished meshes.
 */
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// The colours a map's land and growing things are painted in: the ground (its main tone, the
/// patches in it, the hill tops), foliage, bark, stone and blossoms, and its banners' cloth.
/// </summary>
public sealed record SceneryPalette(Color Ground, Color GroundPatch, Color Hills, Color Leaves, Color Bark, Color Stone)
{
    public Color Grass { get; init; } = new(0.42f, 0.6f, 0.3f);
    /// <summary>
    /// Record equality compares this list by reference, not colour by colour. Two palettes built
    /// separately from the same numbers are unequal, so Wildland would build meshes for both; a
    /// shared static palette equals itself on each reload.
    /// </summary>
    public IReadOnlyList<Color> Blossoms { get; init; } = [new(0.95f, 0.85f, 0.3f), new(0.9f, 0.4f, 0.45f), new(0.7f, 0.6f, 0.95f), new(1f, 1f, 0.95f)];
    public Color Cloth { get; init; } = new(0.7f, 0.15f, 0.15f);
    public Color ClothTrim { get; init; } = new(0.95f, 0.8f, 0.35f);

    public static SceneryPalette SunnyArena { get; } = new(
        Ground: new(0.86f, 0.74f, 0.55f), GroundPatch: new(0.78f, 0.64f, 0.45f), Hills: new(0.62f, 0.58f, 0.42f),
        Leaves: new(0.5f, 0.58f, 0.3f), Bark: new(0.5f, 0.38f, 0.26f), Stone: new(0.86f, 0.8f, 0.7f))
    { Grass = new(0.68f, 0.66f, 0.38f), Cloth = new(0.72f, 0.16f, 0.12f), ClothTrim = new(0.95f, 0.78f, 0.3f) };

    public static SceneryPalette WarmTown { get; } = new(
        Ground: new(0.44f, 0.6f, 0.3f), GroundPatch: new(0.52f, 0.6f, 0.3f), Hills: new(0.4f, 0.5f, 0.3f),
        Leaves: new(0.4f, 0.62f, 0.28f), Bark: new(0.48f, 0.34f, 0.22f), Stone: new(0.75f, 0.7f, 0.62f))
    { Grass = new(0.45f, 0.65f, 0.3f), Cloth = new(0.2f, 0.35f, 0.7f), ClothTrim = new(0.95f, 0.8f, 0.35f) };

    public static SceneryPalette ColdCrypt { get; } = new(
        Ground: new(0.3f, 0.3f, 0.32f), GroundPatch: new(0.26f, 0.26f, 0.28f), Hills: new(0.3f, 0.3f, 0.32f),
        Leaves: new(0.3f, 0.35f, 0.3f), Bark: new(0.3f, 0.25f, 0.2f), Stone: new(0.5f, 0.5f, 0.55f))
    { Cloth = new(0.4f, 0.08f, 0.1f), ClothTrim = new(0.6f, 0.5f, 0.3f) };

    /// <summary>
    /// Replaces the four default blossoms with three, so code that picks a blossom has to go by the
    /// list's Count.
    /// </summary>
    public static SceneryPalette MistyThornwood { get; } = new(
        Ground: new(0.26f, 0.38f, 0.22f), GroundPatch: new(0.32f, 0.36f, 0.22f), Hills: new(0.22f, 0.32f, 0.22f),
        Leaves: new(0.2f, 0.42f, 0.26f), Bark: new(0.36f, 0.28f, 0.2f), Stone: new(0.6f, 0.62f, 0.58f))
    {
        Grass = new(0.3f, 0.48f, 0.26f),
        Blossoms = [new(0.75f, 0.7f, 0.95f), new(0.95f, 0.95f, 0.85f), new(0.55f, 0.75f, 0.9f)],
        Cloth = new(0.2f, 0.4f, 0.25f), ClothTrim = new(0.75f, 0.7f, 0.5f),
    };

    public static SceneryPalette BrightTraining { get; } = new(
        Ground: new(0.5f, 0.7f, 0.34f), GroundPatch: new(0.6f, 0.72f, 0.34f), Hills: new(0.44f, 0.62f, 0.32f),
        Leaves: new(0.42f, 0.66f, 0.3f), Bark: new(0.5f, 0.36f, 0.24f), Stone: new(0.8f, 0.78f, 0.72f))
    { Grass = new(0.5f, 0.72f, 0.32f), Cloth = new(0.2f, 0.4f, 0.8f), ClothTrim = new(1f, 0.9f, 0.45f) };
}
