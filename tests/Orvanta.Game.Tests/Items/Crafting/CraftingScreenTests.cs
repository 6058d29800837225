/*
 * Drives the crafting page as a player would: opening it, reading its rows, pressing Craft and
 * Info, and walking its buttons by key or gamepad. The rig supplies two recipes, two enemies and
 * an empty bag of three slots. Its Open method shows the page, ticks until the rows have started
 * and swaps in a popup recorder, so bag contents and popups can be checked after each press. Input
 * is scripted and takes effect only when the engine ticks.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tests.Items.Crafting;

public sealed class CraftingScreenTests : IDisposable
{
    readonly CraftingScreenRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Writes the places of a row as "sprite x count", with "-" for a hidden one. Pictures and
    /// counts are paired by index, and visibility is read from the picture's parent, since a whole
    /// place is hidden at once.
    /// </summary>
    static string Shown(List<UiImage> pictures, List<UiText> counts) => string.Join(" ", pictures.Select((p, i) =>
        p.Transform.Parent!.GameObject.ActiveSelf ? $"{p.Sprite}x{counts[i].Text}" : "-"));

    /// <summary>
    /// A rank label is hidden on its own, so its own object is checked and not its parent.
    /// </summary>
    static string Ranks(CraftingMono row) => string.Join(" ", row.resRankTxt.Select(r => r.GameObject.ActiveSelf ? r.Text : "-"));

    string Layout() => string.Join(" ", rig.Bag.itemSlots.Select(s => s.Item is null ? "-" : $"{s.Item.nid}x{s.Amount}"));

    [Fact]
    public void Each_recipe_gets_a_row_showing_its_own_counts_with_unused_places_hidden()
    {
        rig.Give(rig.Kinds.Shard, 5);   // the bag's counts are not what a row shows
        var rows = rig.Open();

        Assert.Equal(2, rows.Count);
        Assert.True(rows[1].GetComponent<UiRect>()!.ScreenRect.Y > rows[0].GetComponent<UiRect>()!.ScreenRect.Bottom, "rows overlap");
        Assert.Equal("item.shardx3 - - -", Shown(rows[0].materialImgs, rows[0].mtlNumTxts));
        Assert.Equal("item.helmetx1 - -", Shown(rows[0].resultImgs, rows[0].resNumTxts));
        // Only the helm is equipment with a rank; the potion and shard results in the second row
        // show none.
        Assert.Equal("C - -", Ranks(rows[0]));
        Assert.Equal("item.shardx2 item.potionx1 - -", Shown(rows[1].materialImgs, rows[1].mtlNumTxts));
        Assert.Equal("item.potionx2 item.shardx4 -", Shown(rows[1].resultImgs, rows[1].resNumTxts));
        Assert.Equal("- - -", Ranks(rows[1]));
        Assert.Equal(("Iron Helm", "Small Potion"), (rows[0].txtName!.Text, rows[1].txtName!.Text));
        Assert.Same(rig.Manager, rows[0].craftingMgr);
    }

    [Fact]
    public void The_craft_button_explains_a_refusal_or_announces_the_piece_it_made()
    {
        var row = rig.Open()[0];

        // The bag is still empty and the recipe wants three shards.
        row.btnCraft!.Click();
        Assert.Equal("Resource tidak cukup", rig.Popups.Single());

        // Five shards less the three used leave the stack of 2 seen in the layout below.
        rig.Give(rig.Kinds.Shard, 5);
        row.btnCraft.Click();
        Assert.Equal("+1 Iron Helm", rig.Popups[^1]);
        Assert.Equal("1x2 2x1 -", Layout());   // the shards' stack shrinks, the helm takes the next slot

        rig.Give(rig.Kinds.Potion, 1);
        // The potion takes the last slot and 2 + 3 shards fill their stack of 5. Using three would
        // still leave two in that slot, so no place opens for the helm and the bag must stay as it
        // was.
        rig.Give(rig.Kinds.Shard, 3);   // every slot taken now
        row.btnCraft.Click();
        Assert.Equal("Slot item penuh, beri ruang kosong", rig.Popups[^1]);
        Assert.Equal("1x5 2x1 3x1", Layout());
    }

    [Fact]
    public void The_info_page_names_the_result_and_every_enemy_that_drops_each_material()
    {
        var rows = rig.Open();
        // "Brute" appears twice in the text because that enemy lists the shard as two separate
        // rewards.
        rows[0].btnInfo!.Click();

        Assert.Same(rig.Manager.menuCrafInfo, rig.Hub.currentMenu);
        Assert.Equal(("Iron Helm", "item.helmet", "+5 Str"), (rig.Manager.txtItemName!.Text, rig.Manager.imgItem!.Sprite, rig.Manager.txtItem!.Text));
        Assert.Equal("Iron Shard didapat setelah memburu: Brute, Brute, \n", rig.Manager.txtDesc!.Text);

        // Going back to the list first lets the second row's Info replace what the first one
        // wrote.
        rig.Hub.showMenu(CraftingPages.Page);
        rows[1].PressInfo();
        // The last result names the page; a potion has no bonuses, so the helm's do not linger.
        Assert.Equal(("Iron Shard", ""), (rig.Manager.txtItemName.Text, rig.Manager.txtItem.Text));
        Assert.Equal("Iron Shard didapat setelah memburu: Brute, Brute, \nSmall Potion didapat setelah memburu: \n", rig.Manager.txtDesc.Text);
        Assert.Equal(("Brute, Brute, ", "Seer, ", ""), (rows[1].getEnemyNameBaseonItemReward(1), rows[1].getEnemyNameBaseonItemReward(2), rows[1].getEnemyNameBaseonItemReward(3)));
    }

    [Fact]
    public void A_row_without_recipe_or_manager_does_nothing()
    {
        var row = rig.Open()[0];
        // Init runs again with no recipe, and both presses follow: no popup may appear, the page
        // must not change, and the row keeps the pictures it already had.
        row.craftRsc = null;
        row.Init();
        row.PressCraft();
        row.PressInfo();
        Assert.Empty(rig.Popups);
        Assert.Equal(CraftingPages.Page, rig.Hub.currentMenu!.Name);
        Assert.Equal("item.shardx3 - - -", Shown(row.materialImgs, row.mtlNumTxts));
    }

    [Fact]
    public void The_craft_key_opens_and_closes_the_page_and_the_gamepad_walks_and_presses_its_buttons()
    {
        var input = rig.T.Engine.Input;
        var ui = rig.T.Engine.Ui;
        rig.T.Tick();
        input.ScriptPress(CraftingPages.CraftButton);
        rig.T.Tick(2);
        Assert.Equal(CraftingPages.Page, rig.Hub.currentMenu!.Name);
        var rows = rig.Manager.parentFill!.GameObject.Transform.Children.Select(c => c.GameObject.GetComponent<CraftingMono>()!).ToList();
        // With no popup receiver set, the craft press below must still do its work.
        foreach (var row in rows) row.txtpopMgr = null;

        input.ScriptPress(PageFocusWalk.NextButton);
        rig.T.Tick();
        Assert.Same(rows[0].btnCraft, ui.Focused);
        // Exactly the three shards the first recipe needs: the craft empties their slot and the
        // helm lands in it, giving "2x1 - -".
        rig.Give(rig.Kinds.Shard, 3);
        input.ScriptPress(PageFocusWalk.PressButton);
        rig.T.Tick();
        Assert.Equal("2x1 - -", Layout());

        // Backwards from the first button wraps round to the close button, then the last row's Info.
        input.ScriptPress(PageFocusWalk.PreviousButton);
        rig.T.Tick(2);
        Assert.Equal("closeBtn", ui.Focused!.GameObject.Name);
        input.ScriptPress(PageFocusWalk.PreviousButton);
        rig.T.Tick(2);
        Assert.Same(rows[1].btnInfo, ui.Focused);

        // The same button that opened the page now closes it and leads back to the controller
        // menu.
        input.ScriptPress(CraftingPages.CraftButton);
        rig.T.Tick(2);
        Assert.Same(rig.Hub.controllerMenu, rig.Hub.currentMenu);
    }

    [Fact]
    public void A_focused_row_below_the_view_is_scrolled_into_sight()
    {
        var recipes = rig.Manager.craftDb!.craftRecipes;
        // Repeats the two recipes until there are twelve, enough to run past the view. This has to
        // happen before Open, because the rows are made from the list when the page is shown.
        for (int i = 0; i < 10; i++) recipes.Add(recipes[i % 2]);
        var rows = rig.Open();
        var view = rig.Manager.parentFill!.GameObject.GetComponentInParent<UiScrollView>()!;
        Assert.Equal(0, view.ScrollPosition.Y);

        // Only the focus is set here; the ticks that follow must bring the scroll from 0 to its
        // end.
        rig.T.Engine.Ui.SetFocus(rows[^1].btnInfo);
        rig.T.Tick(2);

        Assert.True(view.ScrollPosition.Y > 0.99f, $"scrolled to {view.ScrollPosition.Y}");
        // Half a unit of slack allows for rounding in the layout.
        Assert.True(rows[^1].btnInfo!.ScreenRect.Bottom <= view.ScreenRect.Bottom + 0.5f);
    }
}
