using Orvanta.Game.Items;
using Orvanta.Game.Items.Screens;
using Orvanta.Game.Menus;
using Orvanta.Game.Scenes;

namespace Orvanta.Game.Tests.Items.Screens;

/// <summary>A play hub with its inventory page and a controller over the shipped item database, started; the bag starts empty.</summary>
public sealed class InventoryPageRig : IDisposable
{
    public const int Potion = 1, Sword = 32, IronHelm = 13;
    public readonly TestEngine T = new();
    public readonly MenuManager Hub;
    public readonly InventoryController Inv;
    public readonly InventoryScreen Screen;

    public InventoryPageRig()
    {
        Hub = MenuHub.Build(T.Engine.World);
        Inv = PlayerPossessions.Create(T.Engine.World, Hub);
        Screen = InventoryPage.Find(Hub)!;
        T.Tick();
        Screen.Bag.RemoveItem(Screen.Bag.items[0]);
    }

    public ItemTooltip ItemTip => T.Engine.World.Instances.Get<ItemTooltip>()!;
    public EquipToolTip EquipTip => T.Engine.World.Instances.Get<EquipToolTip>()!;
    public string Debug => T.Engine.World.Instances.Get<TextInvDebug>()!.Text;

    public void Press(string button)
    {
        T.Engine.Input.ScriptPress(button);
        T.Tick();
    }

    /// <summary>Opens the page, so its slots and tooltips start.</summary>
    public void Open()
    {
        Hub.showMenu(InventoryPage.Name);
        T.Tick();
    }

    public void Give(int id, int units = 1)
    {
        for (int i = 0; i < units; i++) Assert.True(Inv.TryRewardItem(id));
    }

    public ItemSlot BagSlot(int i) => Screen.Bag.itemSlots[i];

    public EquipmentSlot WornSlot(EquipmentType type) => Screen.Panel.GetEquipmentSlot().Single(s => s.equipmentType == type);

    /// <summary>Taps a slot through its button, as a click would.</summary>
    public void Tap(ItemSlot slot) => slot.btnSlot!.Click();

    public void Dispose() => T.Dispose();
}
