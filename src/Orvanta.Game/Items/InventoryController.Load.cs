using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Items;

// Start: the login's save record becomes the live bag, worn pieces, currencies and experience.
public sealed partial class InventoryController
{
    protected override void OnFirstFrame()
    {
        GiveStatPanelStats();
        isFirstInit = true;
        if (World.Instances.Get<GameConfig>()?.GetDataPlayer() is { } record)
        {
            LoadRecord(record);
            record._numOfPlay++;
        }
        else
        {
            // A play scene entered without a login starts with the first item.
            if (itemBank.Count > 0) AddItem(itemBank[0]);
            // The HUD's own profile (high control, high challenge), so a restart that reads this
            // record back sets the HUD up as it is now.
            playerData = new DataPlayer { _hardctrPut = 1, _chalvlPut = 1 };
        }
        isFirstInit = false;
        if (World.Instances.Get<MenuManager>() is { } hub) hub.invCtrler = this;
        OpenQuestionnaireIfDue();
        if (playerData is { } saved && World.Instances.Get<IQuestWaymarker>() is { } marker) marker.questId = saved._curMarker;
    }

    /// <summary>
    /// Worn pieces first, each put into the bag and worn from there (a piece no slot takes is
    /// dropped), then the bag; unknown ids are skipped, units that do not fit dropped.
    /// </summary>
    public void LoadRecord(DataPlayer record)
    {
        playerData = record;
        int role = uploadEngine.curRole;
        if (DataPlayer.IsRole(role))
        {
            foreach (int id in RoleList(record._itemEquips, role))
            {
                if (FindItem(id)?.Instantiate() is not EquipableItem piece || inventoryBag is not { } bag) continue;
                bag.AddItem(piece);
                RaiseViewEquipment(piece);
                bag.RemoveItem(piece);
            }
            foreach (int id in RoleList(record._itemBags, role)) TryRewardItem(id);
        }
        goldCollected = record._goldCollected;
        diamonCollected = record._diamonCollected;
        ExpGot.value = record._expCollected;
        RaiseUpdateStats();
    }

    // The class's list, made empty when the record has none.
    static List<int> RoleList(List<int>?[] lists, int role) => lists[role] ??= new List<int>();

    public IEnumerable<EquipableItem> SavedEquipment()
    {
        // The hero may set up before this controller's first frame, so the login's record counts too.
        var record = playerData ?? World.Instances.Get<GameConfig>()?.GetDataPlayer();
        int role = uploadEngine.curRole;
        if (record is null || !DataPlayer.IsRole(role) || record._itemEquips[role] is not { } worn) yield break;
        foreach (int id in worn)
            if (FindItem(id) is EquipableItem piece) yield return piece;
    }
}
