using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Contracts;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tests.Items.Crafting;

/// <summary>
/// The play hub with its crafting page over hand-made recipes and enemies, an inventory controller
/// owning a started bag of three slots, and the rows' popups recorded. The page has not been shown yet.
/// </summary>
public sealed class CraftingScreenRig : IDisposable
{
    public readonly TestEngine T = new();
    public readonly MenuManager Hub;
    public readonly CraftingManager Manager;
    public readonly BagRigKinds Kinds = new();
    public readonly InventoryBag Bag;
    public readonly List<string> Popups = new();

    /// <summary>Kinds of BagRig, the helm with a strength bonus so its description shows.</summary>
    public sealed class BagRigKinds
    {
        public readonly Item Shard = BagRig.Kind(1);
        public readonly EquipableItem Helm = new() { nid = 2, ItemName = "Iron Helm", Icon = "item.helmet", itemRank = EquipmentRank.C, StrBonus = 5 };
        public readonly Item Potion = BagRig.Kind(3);
    }

    sealed class Recorder(List<string> texts) : ITextPopups
    {
        public void AddText(string text) => texts.Add(text);
    }

    public CraftingScreenRig()
    {
        var world = T.Engine.World;
        Hub = MenuHub.Build(world);
        Manager = Hub.GetPage(CraftingPages.Page)!.GetComponent<CraftingManager>()!;
        Manager.craftDb = new CraftingDataBase
        {
            craftRecipes =
            [
                Recipe([new(Kinds.Shard, 3)], [new(Kinds.Helm, 1)]),
                Recipe([new(Kinds.Shard, 2), new(Kinds.Potion, 1)], [new(Kinds.Potion, 2), new(Kinds.Shard, 4)]),
            ],
        };
        // The brute drops shards twice over; nobody drops potions.
        Manager.enemysDb = new EnemyDataBase { enemysStates = [Enemy("Brute", 1, 1), Enemy("Seer", 2)] };

        Bag = world.CreateObject("Bag").AddComponent<InventoryBag>();
        Bag.itemsParent = world.CreateObject("Slots", Bag.Transform);
        for (int i = 0; i < 3; i++) world.CreateObject("Slot " + i, Bag.itemsParent.Transform).AddComponent<ItemSlot>();
        var panel = world.CreateObject("Equipment").AddComponent<EquipmentPanel>();
        panel.equipmentSlotsParent = world.CreateObject("Slots", panel.Transform);
        EquipmentPanel.BuildSlots(panel.equipmentSlotsParent);
        var inventory = T.CreateInventory();
        inventory.SourceDataBase = new ItemDataBase { itemBank = [Kinds.Shard, Kinds.Helm, Kinds.Potion] };
        inventory.UseStorage(Bag, panel);
        T.Tick();
        Bag.RemoveItem(Bag.items[0]);
    }

    /// <summary>Shows the crafting page and lets its rows start; the rows, in recipe order.</summary>
    public List<CraftingMono> Open()
    {
        Hub.showMenu(CraftingPages.Page);
        T.Tick(2);
        var rows = Manager.parentFill!.GameObject.Transform.Children.Select(c => c.GameObject.GetComponent<CraftingMono>()!).ToList();
        foreach (var row in rows) row.txtpopMgr = new Recorder(Popups);
        return rows;
    }

    public void Give(Item kind, int count)
    {
        for (int i = 0; i < count; i++) Assert.True(Bag.AddItem(kind.Instantiate()));
    }

    static CraftingRecipe Recipe(List<ItemAmount> materials, List<ItemAmount> results) => new() { materials = materials, results = results };

    static EnemyKind Enemy(string name, params int[] rewards) => new()
    {
        enemyName = name,
        animator = "none",
        ai_attacks = new(),
        rewardsKill = rewards.Select(id => new EnemyReward { item = id }).ToList(),
    };

    public void Dispose() => T.Dispose();
}
