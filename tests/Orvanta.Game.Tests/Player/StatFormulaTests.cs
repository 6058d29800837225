/*
 * Checks how a hero's maximum health, maximum stamina, damage and defence are computed from its
 * basic attributes, its type and the level and attribute totals in the inventory. Setup builds a
 * hero and links it to an inventory; each test changes inputs, runs CalculateFormulaOnStats and
 * compares results. The last test reaches the same calculation through the inventory's stats
 * event, where the level must be worked out first.
 */
using Orvanta.Game.Items;
using Orvanta.Game.Player;

namespace Orvanta.Game.Tests.Player;

public sealed class StatFormulaTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    // Basic attributes of the hero under test: strength 10, agility 8, intelligence 6.
    (StateManager Hero, InventoryController Inv) Setup(HeroType type, float level, float str, float agi, float intel)
    {
        var hero = t.CreateHero();
        hero.heroType = type;
        hero.StrengthBasic = 10;
        hero.AgilityBasic = 8;
        hero.IntelligenceBasic = 6;
        hero.maxHpOri = 100;
        hero.maxSpOri = 80;
        hero.damageOri = 30;
        hero.defenseOri = 2;
        var inv = t.CreateInventory();
        inv.LevelGot.value = level;
        // The inventory holds totals that include the basic attributes, so 14 strength over a
        // basic 10 means 4 from items.
        inv.StrengthBonus.value = str;
        inv.AgilityBonus.value = agi;
        inv.IntelligenceBonus.value = intel;
        // What the local hero's set-up takes.
        hero.invController = inv;
        return (hero, inv);
    }

    [Theory]
    // type, level, inventory str/agi/int  ->  max health, max stamina, damage, defence
    [InlineData(HeroType.Str, 1, 14, 8, 6, 210, 88, 52, 16.6)]     // 4 strength from items: ×25 health
    [InlineData(HeroType.Agi, 1, 14, 8, 6, 170, 88, 38, 16.6)]     // the same items: ×15 health, agility feeds damage
    [InlineData(HeroType.Int, 1, 14, 8, 6, 170, 88, 36, 16.6)]
    [InlineData(HeroType.Str, 5, 14, 8, 6, 215, 93, 57, 21.6)]     // floor(1.25 × 4) = 5 per line
    [InlineData(HeroType.Int, 4, 10, 11, 10, 113, 151, 51, 15)]    // floor(1.25 × 3) = 3; 3 agility from items ×20 stamina
    [InlineData(HeroType.Agi, 2, 12, 18, 6, 141, 200, 69, 15.3)]   // floor(1.25) = 1; stamina 289 capped at 200
    [InlineData(HeroType.Str, 0, 14, 8, 6, 210, 88, 52, 16.6)]     // level not yet computed: no negative growth
    public void Derived_statistics_follow_level_and_items(HeroType type, float level, float str, float agi, float intel,
        float maxHp, float maxSp, float damage, float defence)
    {
        var (hero, _) = Setup(type, level, str, agi, intel);

        hero.CalculateFormulaOnStats();

        // Health is 100 + 10 basic strength + item strength × 25 (Str) or × 15 (other types) +
        // level growth. The first row gives 100 + 10 + 4 × 25 = 210.
        Assert.Equal(maxHp, hero.maxHealthPoint, 0.001f);
        // Stamina is 80 + 8 basic agility + item agility × 20 + growth, then capped.
        Assert.Equal(maxSp, hero.maxStaminaPoint, 0.001f);
        // Damage follows the type's own attribute: 30 + its basic value + 3 per item point +
        // growth. The Int row at level 4 gives 30 + 6 + 4 × 3 + 3 = 51.
        Assert.Equal(damage, hero.damageOut, 0.001f);
        // Defence is 2 + basic strength + 1.15 per item strength + growth, so 2 + 10 + 4.6 = 16.6
        // at level 1.
        Assert.Equal(defence, hero.defenseOut, 0.001f);
    }

    [Fact]
    public void Recomputing_lowers_health_to_the_new_maximum_never_raises_it_and_refills_stamina()
    {
        var (hero, inv) = Setup(HeroType.Str, 1, 14, 8, 6);
        hero.healthPoint = 500;
        hero.staminaPoint = 3;
        hero.CalculateFormulaOnStats();
        Assert.Equal(210, hero.healthPoint);
        Assert.Equal(88, hero.staminaPoint);

        hero.healthPoint = 40;
        inv.StrengthBonus.value = 20;
        hero.CalculateFormulaOnStats();
        // Ten strength from items gives 110 + 10 × 25 = 360, yet health stays at 40 because a
        // recompute does not heal.
        Assert.Equal(360, hero.maxHealthPoint);
        Assert.Equal(40, hero.healthPoint);
    }

    [Fact]
    public void Items_that_take_more_than_they_give_leave_a_live_hero_and_no_negative_stamina()
    {
        // Guards against maximum health at or below 0 killing the hero on a statistics update.
        var (hero, _) = Setup(HeroType.Str, 1, 4, 0, 6);
        hero.CalculateFormulaOnStats();
        // Six strength below the basic value gives 110 - 150 = -40, which is raised to 1.
        Assert.Equal(1, hero.maxHealthPoint);
        Assert.Equal(1, hero.healthPoint);
        // Eight agility below gives 88 - 160 = -72, which is raised to 0; unlike health, stamina
        // may be empty.
        Assert.Equal(0, hero.maxStaminaPoint);
        Assert.Equal(0, hero.staminaPoint);
    }

    [Fact]
    public void The_stamina_cap_comes_from_the_game_configuration()
    {
        var (hero, _) = Setup(HeroType.Agi, 1, 10, 18, 6);
        // The configuration is created after the hero is set up, so the cap is read at calculation
        // time; without it the result would be 288 cut to 200.
        t.CreateConfig().limitSpValue = 150;
        hero.CalculateFormulaOnStats();
        Assert.Equal(150, hero.maxStaminaPoint);
    }

    [Fact]
    public void Without_an_inventory_nothing_changes()
    {
        var hero = t.CreateHero();
        hero.StrengthBasic = 50;
        hero.CalculateFormulaOnStats();
        Assert.Equal(100, hero.maxHealthPoint);
        Assert.Equal(30, hero.damageOut);
    }

    [Fact]
    public void The_stats_event_computes_the_level_before_the_hero_reads_it()
    {
        var (hero, inv) = Setup(HeroType.Str, 0, 10, 8, 6);
        // The level starts at 0 and 150 experience makes it 3. If the hero ran before the level
        // was computed, damage would be 40 rather than 42.
        inv.PublicUpdateStats += hero.CalculateFormulaOnStats;
        inv.ExpGot.value = 150;

        inv.RaiseUpdateStats();

        Assert.Equal(3, inv.LevelGot.value);
        Assert.Equal(30 + 2 + 10, hero.damageOut); // floor(1.25 × 2) + 10 basic strength
    }
}
