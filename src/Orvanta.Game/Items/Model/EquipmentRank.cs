namespace Orvanta.Game.Items;

/// <summary>A piece's rank; its name is the letter slots and tooltips show.</summary>
public enum EquipmentRank
{
    D = 0,
    C = 1,
    B = 2,
    A = 3,
    S = 4,
}
