using Orvanta.Game.Contracts;
using Orvanta.Game.Menus.Save;
using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Items;

// The save points: the live bag, worn pieces, currencies and experience written into the save record.
public sealed partial class InventoryController : IPlayerSaves
{
    /// <summary>The current save record; null until loaded or first saved.</summary>
    public DataPlayer? playerData;
    public UploadInvEngine uploadEngine = new();
    // The account service adds what reaches its score path to the quest score, and works the
    // equipment score out from the inventory post; so this one keeps the inventory path.
    public UploadInvEngine uploadScore = new();
    /// <summary>True until the saved state has been loaded; no save happens meanwhile.</summary>
    public bool isFirstInit = true;

    /// <summary>Writes the live state of hero class <paramref name="role"/> into the record and hands the game configuration its copy.</summary>
    public void SaveData(int role) => SaveData(role, null);

    /// <summary>Same, and records <paramref name="dialogId"/> as played.</summary>
    public void SaveData(int role, int dialogId) => SaveData(role, (int?)dialogId);

    void SaveData(int role, int? dialogId)
    {
        if (!WriteRecord(role, dialogId)) return;
        UploadBoth();
        if (playerData is { } record) World.Instances.Get<ICloudSave>()?.Upload(record, uploadEngine.username);
    }

    // The live state into the record, the configuration's copy and the local file; false for a class the record has no lists for.
    bool WriteRecord(int role, int? dialogId)
    {
        // Outside the record's per-class lists a save would throw half-way through the record.
        if (!DataPlayer.IsRole(role))
        {
            Log.Error($"Cannot save hero class {role}: classes are 0 to {DataPlayer.ClassCount - 1}.");
            return false;
        }
        var record = playerData ??= new DataPlayer(inventoryBag?.itemSlots.Length ?? 0, getArrayEquipment().Length, 0);
        record.GotRole(role);
        if (World.Instances.Get<IQuestRecord>() is { } quests)
        {
            record.GotQuest(quests.questList, quests.currentQuest);
            record._curTimeRefresh = quests.currTime;
        }
        record.GotPrice(goldCollected, diamonCollected);
        if (World.Instances.Get<IQuestWaymarker>() is { } marker) record._curMarker = marker.questId;
        record.GotExp(ExpGot.value);
        record._itemEquips[role] = WornIds();
        record._itemBags[role] = BagIds();
        if (dialogId is { } d)
        {
            record._curDialogs ??= new List<int>();
            if (!record._curDialogs.Contains(d)) record._curDialogs.Add(d);
        }
        World.Instances.Get<GameConfig>()?.SetDataPlayer(record);
        // The cloud copy needs a login; the local file keeps offline progress through a restart.
        DataIO.For(World).SaveData(record);
        return true;
    }

    // Quitting is no save point of its own, but what was won since the last one must not be lost.
    void SaveOnQuit()
    {
        if (!isFirstInit) WriteRecord(uploadEngine.curRole, null);
    }

    /// <summary>False when dialogue <paramref name="dialogId"/> was already played.</summary>
    public bool AllowToPlayDialog(int dialogId)
    {
        if (playerData is null) return true;
        playerData._curDialogs ??= new List<int>();
        return !playerData._curDialogs.Contains(dialogId);
    }

    // Worn pieces in panel slot order, empty slots skipped.
    List<int> WornIds()
    {
        var ids = new List<int>();
        foreach (var slot in getArrayEquipment())
            if (slot.Item is { } piece) ids.Add(piece.nid);
        return ids;
    }

    // Every unit in the order it was added.
    List<int> BagIds()
    {
        var ids = new List<int>();
        if (inventoryBag is { } bag)
            foreach (var unit in bag.items) ids.Add(unit.nid);
        return ids;
    }

    void SaveAfterChange()
    {
        if (!isFirstInit) SaveData(uploadEngine.curRole);
    }

    void ReadUploadIdentity()
    {
        int role = Engine.Settings.GetInt("curRole", 0);
        string name = Engine.Settings.GetString("username", "None");
        foreach (var upload in (UploadInvEngine[])[uploadEngine, uploadScore])
        {
            upload.curRole = role;
            upload.username = name;
        }
    }
}
