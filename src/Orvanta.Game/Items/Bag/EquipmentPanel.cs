using Orvanta.Engine.Core;

namespace Orvanta.Game.Items;

/// <summary>
/// The worn pieces: one slot per type, in the order Helmet, Chest, Gloves, Weapon1, Boots,
/// Accessory1, Accessory2 (uploads and replication rely on it; Weapon2 has no slot).
/// </summary>
public sealed class EquipmentPanel : Component
{
    /// <summary>The slot types in panel order.</summary>
    public static readonly IReadOnlyList<EquipmentType> SlotOrder =
    [
        EquipmentType.Helmet, EquipmentType.Chest, EquipmentType.Gloves, EquipmentType.Weapon1,
        EquipmentType.Boots, EquipmentType.Accessory1, EquipmentType.Accessory2,
    ];

    /// <summary>The slots are the <see cref="EquipmentSlot"/>s below it, in hierarchy order.</summary>
    public GameObject? equipmentSlotsParent;
    public EquipmentSlot[] equipmentSlots = [];

    /// <summary>Use requests of all slots, which mean taking the piece off.</summary>
    public event Action<Item>? OnItemRightClickEvent;

    /// <summary>Adds the seven slots under <paramref name="parent"/>, each named after its type with " Slot".</summary>
    public static void BuildSlots(GameObject parent)
    {
        foreach (var type in SlotOrder)
        {
            parent.World.CreateObject(type + " Slot", parent.Transform).AddComponent<EquipmentSlot>().equipmentType = type;
        }
    }

    protected override void OnFirstFrame()
    {
        if (equipmentSlotsParent is not null)
        {
            var found = new List<EquipmentSlot>();
            equipmentSlotsParent.GetComponentsInChildren(found, includeInactive: true);
            equipmentSlots = found.ToArray();
        }
        foreach (var slot in equipmentSlots) slot.OnRightClickEvent += OnItemRightClickEvent;
    }

    /// <summary>Puts the piece into the first slot of its type, handing back what it held; false when no slot takes the type.</summary>
    public bool AddItem(EquipableItem piece, out EquipableItem? previous)
    {
        foreach (var slot in equipmentSlots)
        {
            if (slot.equipmentType != piece.equipmentType) continue;
            previous = slot.Item as EquipableItem;
            slot.Item = piece;
            return true;
        }
        previous = null;
        return false;
    }

    /// <summary>Empties the slot showing this exact piece; false when none does.</summary>
    public bool RemoveItem(EquipableItem piece)
    {
        foreach (var slot in equipmentSlots)
        {
            if (!ReferenceEquals(slot.Item, piece)) continue;
            slot.Item = null;
            return true;
        }
        return false;
    }

    public EquipmentSlot[] GetEquipmentSlot() => equipmentSlots;
}
