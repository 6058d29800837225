/*
 * Checks the page that shows another player's hero. The view copies a StateManager's values into
 * its texts and pictures only when updateStatsOther is called, so each test sets otherPlayer,
 * calls it and reads the widgets. Worn pieces come as positions in the item database, not as item
 * ids. The constructor builds the menus, fetches the view by its interface and gives it a
 * three-item database.
 */
using Orvanta.Game.Contracts;
using Orvanta.Game.Items;
using Orvanta.Game.Menus;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Items.OtherPlayers;

public sealed class OtherInventTests : IDisposable
{
    readonly TestEngine t = new();
    readonly MenuManager hub;
    readonly OtherInvent view;
    readonly StateManager other;

    public OtherInventTests()
    {
        hub = MenuHub.Build(t.Engine.World);
        t.Tick();
        view = (OtherInvent)t.Engine.World.Instances.Get<IOtherPlayerView>()!;
        // Positions 0, 1 and 2 hold the kinds 1, 2 and 3, so a slot value is one less than the
        // item's id here.
        view.itemDataBase = new ItemDataBase { itemBank = [BagRig.Kind(1), BagRig.Kind(2), BagRig.Kind(3)] };
        // Another player's copy, its replicated values filled by hand.
        other = t.CreateHero("Other");
        other.playerOthername = "Ayu";
        (other.levelPlayer, other.expPlayer, other.goldCollected, other.diamonCollected) = (7, 1234.5f, 250, 12);
        (other.StrengthBasic, other.StrengthBonus, other.AgilityBasic, other.AgilityBonus) = (10, 4.5f, 8, 0);
        (other.IntelligenceBasic, other.IntelligenceBonus, other.VitalityBasic, other.VitalityBonus) = (6, 2, 9, 1);
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// The order is chest, gloves, boots, helm, weapon and the two accessories, which differs from
    /// the equipment panel's.
    /// </summary>
    string Pictures() => string.Join(" ", new[] { view.chest, view.gloves, view.boots, view.helm, view.weapon, view.acc1, view.acc2 }.Select(p => p!.Sprite));

    [Fact]
    public void The_page_shows_the_other_heros_numbers_and_worn_pieces_by_database_position()
    {
        other.slotChest = 0;   // item id 1
        // Position 1 is the item with id 2, the helmet; its picture comes fourth in Pictures.
        other.slotHelm = 1;
        view.otherPlayer = other;

        view.updateStatsOther();

        Assert.Equal("Ayu", view.nameTxt!.Text);
        Assert.Equal(["7", "1234.5", "250", "12"], new[] { view.lvlTxt, view.expTxt, view.goldTxt, view.diamonTxt }.Select(x => x!.Text));
        Assert.Equal(["14.5", "8", "8", "10"], new[] { view.strTxt, view.agiTxt, view.intTxt, view.vitTxt }.Select(x => x!.Text));
        // Slots the test never set count as empty.
        Assert.Equal("item.shard slot.empty slot.empty item.helmet slot.empty slot.empty slot.empty", Pictures());
        Assert.Same(hub.otherInventPage, ((IOtherPlayerView)view).otherInventPage);
        Assert.Same(hub.GetPage(OtherInventPage.Page), hub.otherInventPage);
    }

    [Fact]
    public void Empty_or_unknown_slots_show_the_empty_pictures_and_nothing_changes_without_a_hero()
    {
        // No hero is set yet, so the call must return without failing and leave the level text at
        // its initial 0.
        view.updateStatsOther();
        Assert.Equal("0", view.lvlTxt!.Text);

        (other.slotAcc1, other.slotAcc2, other.slotWpn) = (-1, -1, 99);   // 99: a piece this client's database lacks
        view.otherPlayer = other;
        view.updateStatsOther();

        // Both -1 and the out-of-range 99 give the empty picture, so an unknown piece cannot break
        // the page.
        Assert.Equal(string.Join(" ", Enumerable.Repeat(OtherInvent.EmptySlotIcon, 7)), Pictures());
    }

    [Fact]
    public void The_page_keeps_the_values_of_the_moment_it_was_opened()
    {
        view.otherPlayer = other;
        view.updateStatsOther();
        hub.showMenu(hub.otherInventPage);
        other.levelPlayer = 8;
        // Three ticks give any per-frame refresh the chance to show 8; the text must stay at 7
        // until updateStatsOther runs again.
        t.Tick(3);
        Assert.Equal("7", view.lvlTxt!.Text);
    }
}
