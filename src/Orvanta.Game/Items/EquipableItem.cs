namespace Orvanta.Game.Items;

/// <summary>
/// A wearable piece, as the inventory's equip and release events carry it. The item model
/// declares its fields in its own partial file of this type.
/// </summary>
public partial class EquipableItem
{
}
