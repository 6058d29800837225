using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Items.Screens;

/// <summary>The colour a rank is shown in: its letter, the frame of the slot holding it, its icon.</summary>
public static class RankColors
{
    /// <summary>Items without a rank (materials, potions).</summary>
    public static readonly Color Plain = new(0.86f, 0.86f, 0.82f);

    /// <summary>The frame of an empty slot.</summary>
    public static readonly Color Empty = new(1, 1, 1, 0.08f);

    static readonly Color[] ByRank =
    [
        new(0.72f, 0.72f, 0.72f), // D: grey
        new(0.45f, 0.85f, 0.45f), // C: green
        new(0.4f, 0.65f, 1f), // B: blue
        new(0.78f, 0.5f, 1f), // A: violet
        new(1f, 0.72f, 0.25f), // S: gold
    ];

    public static Color Of(EquipmentRank rank) => (int)rank >= 0 && (int)rank < ByRank.Length ? ByRank[(int)rank] : Plain;

    /// <summary>A piece in its rank's colour, anything else plain.</summary>
    public static Color Of(Item? item) => item is EquipableItem piece ? Of(piece.itemRank) : Plain;
}
