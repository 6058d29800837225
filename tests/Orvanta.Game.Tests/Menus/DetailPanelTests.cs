/*
 * Checks the hero detail panel: how it formats numbers, and that recomputing a hero's statistics
 * fills it through the hub. The second test wires hero, inventory and hub together by hand,
 * because CalculateFormulaOnStats reads from the one and writes to the other.
 */
using Orvanta.Game.Menus;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Menus;

public sealed class DetailPanelTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    /// <summary>
    /// In the fourth row the float has eight significant digits, so it is rounded to seven and
    /// loses its fraction: 1234567.8 becomes 1234568.
    /// </summary>
    [Theory]
    [InlineData(100f, "100")]
    [InlineData(12.5f, "12.5")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1234567.8f, "1234568")]
    [InlineData(-3f, "-3")]
    public void Numbers_are_shown_plain_with_at_most_seven_digits(float value, string shown) =>
        Assert.Equal(shown, PlayerDetailPanel.Format(value));

    [Fact]
    public void The_hero_stat_recomputation_fills_the_hub_detail_panel()
    {
        var hub = MenuHub.Build(t.Engine.World);
        var panel = hub.playerDetailPanel;
        var hero = t.CreateHero();
        hero.heroType = HeroType.Str;
        hero.StrengthBasic = 10;
        hero.maxHpOri = 100;
        hero.maxSpOri = 80;
        hero.damageOri = 30;
        hero.defenseOri = 2;
        var inv = t.CreateInventory();
        inv.LevelGot.value = 3;
        inv.StrengthBonus.value = 14;
        // What the local hero's set-up takes.
        hero.invController = inv;
        // This link leads the recomputation to the panel, so it must be set before the call below.
        hero.menuMgr = hub;
        t.Tick();

        hero.CalculateFormulaOnStats();

        Assert.Equal(
            (PlayerDetailPanel.Format(hero.maxHealthPoint), PlayerDetailPanel.Format(hero.maxStaminaPoint),
             PlayerDetailPanel.Format(hero.damageOut), PlayerDetailPanel.Format(hero.defenseOut)),
            (panel.txtMaxHp!.Text, panel.txtMaxSp!.Text, panel.txtDmg!.Text, panel.txtDef!.Text));
        // Guards against an empty success, where hero and panel agree only because both are zero.
        Assert.NotEqual("0", panel.txtMaxHp.Text);
    }

}
