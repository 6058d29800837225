using Orvanta.Game.Contracts;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tests.Scenes;

/// <summary>The offline loop in the arena: experience, drops, crafting, wearing and selling, kept through quitting and starting again.</summary>
public sealed class ArenaLoopTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvanta-loop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void What_the_player_won_survives_quitting_and_starting_again()
    {
        using (var t = new TestEngine(folder: folder))
        {
            ArenaRun.Start(t);
            var world = t.Engine.World;
            var inv = world.Instances.Get<InventoryController>()!;
            var popups = world.Instances.Get<TextPopupManager>()!;
            var heard = new List<string>();
            var bag = inv.getInventBag()!;

            // Kills pay experience and drops as an enemy's death sequence does.
            var rewards = world.Instances.Get<IKillRewards>()!;
            rewards.GainExperience(60);
            for (int i = 0; i < 6; i++) Assert.True(rewards.AddItem(inv.FindItem(3)!));
            Assert.Equal(2f, inv.LevelGot.value);
            t.Tick();
            heard.AddRange(popups.listRscTxt);
            Assert.Contains("Level naik menjadi Lvl 2", heard.Append(popups.CurrentText ?? ""));

            // Five iron shards become an iron helm, which the hero then wears; the sixth shard is sold.
            var crafting = (CraftingManager)Assert.Single(world.ComponentsOfExactType(typeof(CraftingManager)));
            var helmRecipe = crafting.craftDb!.craftRecipes.First(r => r.results[0].item.nid == 13);
            Assert.True(CraftingPress.PressCraft(helmRecipe, bag, popups));
            var helm = (EquipableItem)bag.items.Single(i => i.nid == 13);
            inv.EquipFromInventory(helm);
            inv.SellFromInventory(bag.items.Single(i => i.nid == 3), 1);
            Assert.Equal("13", string.Join(" ", inv.getArrayEquipment().Where(s => s.Item is not null).Select(s => s.Item!.nid)));
        }

        using var again = new TestEngine(folder: folder);
        ArenaRun.Start(again);
        var kept = again.Engine.World.Instances.Get<InventoryController>()!;
        Assert.Equal((60f, 2f), (kept.ExpGot.value, kept.LevelGot.value));
        Assert.Equal("13", string.Join(" ", kept.getArrayEquipment().Where(s => s.Item is not null).Select(s => s.Item!.nid)));
        // The starting potion stays; the shards went into the helm and the market.
        Assert.Equal("1", string.Join(" ", kept.getInventBag()!.items.Select(i => i.nid)));
        // The saved record sets the HUD up as the first start's defaults did.
        var view = again.Engine.World.Instances.Get<MenuManager>()!.playerView;
        Assert.Equal((1, 1), (view.isUsingHardCtr, view.isUsingHardChl));
    }
}
