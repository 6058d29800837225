using Orvanta.Game.Items;

namespace Orvanta.Game.Player;

// What the hero wears shows on its model: the inventory's equipment events switch the looks.
public sealed partial class StateManager
{
    /// <summary>Every look the hero's model has, by type and look level.</summary>
    public List<EquipmentView> equipmentsView = new();
    /// <summary>The look level shown per slot, for other players' copies.</summary>
    public int viewHelm, viewChest, viewGloves, viewBoots;
    /// <summary>The model's weapon and look holder, found at set-up.</summary>
    public InventoryManager? invManager;

    // The holder's looks become the hero's, and its weapon unless one was given; a hero without a
    // holder keeps what it was given.
    void TakeEquipmentHolder()
    {
        invManager ??= GameObject.GetComponentInChildren<InventoryManager>(includeInactive: true);
        if (invManager is null) return;
        invManager.Init();
        equipmentsView = invManager.equipmentsView;
        curWeapon ??= invManager.curWeapon;
    }

    /// <summary>Shows a worn piece: of its type, exactly the look of its level.</summary>
    public void UpdateViewEquipment(EquipableItem item)
    {
        foreach (var view in equipmentsView)
            if (view.equipmentType == item.equipmentType) view.SetShown(view.lvlView == item.levelEquipment);
        SetViewLevel(item.equipmentType, item.levelEquipment);
        changeViewEquip = true;
    }

    /// <summary>Takes a piece off: its look goes (the bare one never does) and the bare look comes back.</summary>
    public void ReleaseViewEquipment(EquipableItem item)
    {
        foreach (var view in equipmentsView)
        {
            if (view.equipmentType != item.equipmentType) continue;
            if (view.lvlView == item.levelEquipment && item.levelEquipment != 0) view.SetShown(false);
            if (view.lvlView == 0) view.SetShown(true);
        }
        SetViewLevel(item.equipmentType, 0);
        changeViewEquip = true;
    }

    void SetViewLevel(EquipmentType type, int level)
    {
        switch (type)
        {
            case EquipmentType.Helmet: viewHelm = level; break;
            case EquipmentType.Chest: viewChest = level; break;
            case EquipmentType.Gloves: viewGloves = level; break;
            case EquipmentType.Boots: viewBoots = level; break;
        }
    }
}
