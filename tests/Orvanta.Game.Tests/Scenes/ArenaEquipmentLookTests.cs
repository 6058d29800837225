/*
 * Raises the inventory's wear and release notifications for a level 2 chest piece, then checks
 * which of the hero's views are shown, down to the parts of the worn model.
 */
using Orvanta.Game.Items;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Scenes;

public class ArenaEquipmentLookTests
{
    static IEnumerable<EquipmentView> Chest(StateManager hero) => hero.equipmentsView.Where(v => v.equipmentType == EquipmentType.Chest);

    [Fact]
    public void Wearing_a_piece_shows_its_look_level_and_taking_it_off_brings_the_bare_look_back()
    {
        using var t = new TestEngine();
        var hero = ArenaRun.Start(t);
        var inventory = t.Engine.World.Instances.Get<InventoryController>()!;
        var armour = new EquipableItem { equipmentType = EquipmentType.Chest, levelEquipment = 2 };
        // Assert.All passes on an empty sequence, so without this line the chest checks could
        // succeed with no chest views at all.
        Assert.NotEmpty(Chest(hero));
        Assert.All(Chest(hero), v => Assert.Equal(v.lvlView == 0, v.IsShown));

        inventory.RaiseViewEquipment(armour);
        Assert.All(Chest(hero), v => Assert.Equal(v.lvlView == 2, v.IsShown));
        Assert.Equal((2, true), (hero.viewChest, hero.changeViewEquip));
        var worn = Chest(hero).Single(v => v.lvlView == 2);
        Assert.NotEmpty(worn.parts);
        Assert.All(worn.parts, p => Assert.True(worn.model!.IsPartVisible(p), p));

        // Cleared by hand, so the true expected after the release has to come from the release and
        // not from the earlier wearing.
        hero.changeViewEquip = false;
        inventory.RaiseReleaseEquip(armour);
        Assert.All(Chest(hero), v => Assert.Equal(v.lvlView == 0, v.IsShown));
        Assert.Equal((0, true), (hero.viewChest, hero.changeViewEquip));
        // The other slots never moved.
        Assert.All(hero.equipmentsView.Where(v => v.equipmentType != EquipmentType.Chest), v => Assert.Equal(v.lvlView == 0, v.IsShown));
    }
}
