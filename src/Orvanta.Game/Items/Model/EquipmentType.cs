namespace Orvanta.Game.Items;

/// <summary>Which equipment slot takes a piece; the numbers are what replication and saves carry.</summary>
public enum EquipmentType
{
    Helmet = 0,
    Chest = 1,
    Gloves = 2,
    Boots = 3,
    Weapon1 = 4,
    Weapon2 = 5,
    Accessory1 = 6,
    Accessory2 = 7,
}
