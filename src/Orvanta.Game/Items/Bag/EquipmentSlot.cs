namespace Orvanta.Game.Items;

/// <summary>An equipment panel slot: holds at most one piece of its type.</summary>
public sealed class EquipmentSlot : ItemSlot
{
    public EquipmentType equipmentType;
}
