/*
 * Steps a hero with FixedTick and checks what he reports about death, health, his target and
 * stamina. Popups and Hud are recorders plugged into txtpopMgr and menuMgr; they keep what the
 * hero last sent, except for the popup list and the page counter, which accumulate. State is set
 * before a step, because the bars, warnings and death are worked out during it.
 */
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Tests.Player;

public sealed class DeathAndHudTests : IDisposable
{
    const float Step = 0.02f;
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    sealed class Popups : ITextPopups
    {
        public readonly List<string> Texts = new();
        public void AddText(string text) => Texts.Add(text);
    }

    sealed class Hud : IHeroHud
    {
        /// <summary>
        /// A Target of -1 means the bar is hidden; it lies outside the fill range of 0 to 1, so it
        /// can't be mistaken for an empty bar.
        /// </summary>
        public float Hp, Sp, Target = -1;
        public string HpText = "", SpText = "", TargetText = "";
        public bool RollWarning, GuardWarning;
        public int ControllerPages;
        public void SetHealth(float fill, string text) { Hp = fill; HpText = text; }
        public void SetStamina(float fill, string text) { Sp = fill; SpText = text; }
        public void ShowTargetBar(float fill, string text) { Target = fill; TargetText = text; }
        public void HideTargetBar() => Target = -1;
        public void SetRollWarning(bool shown) => RollWarning = shown;
        public void SetGuardWarning(bool shown) => GuardWarning = shown;
        public bool PlayControlsShown => true;
        public void ShowControllerPage() => ControllerPages++;
        public void ShowStats(float maxHealth, float maxStamina, float damage, float defense) { }
    }

    sealed class Enemy : ILockTarget
    {
        /// <summary>
        /// 30 of 120 health gives the fill of 0.25 that the target bar test expects.
        /// </summary>
        public float HealthPoint => 30;
        public float MaxHealth => 120;
        public string EnemyName => "Golem";
        public int CurrentLevel => 7;
    }

    [Fact]
    public void Death_plays_once_with_one_popup_and_revival_restores_health_only()
    {
        var hero = HeroRig.Hero(t);
        var popups = new Popups();
        hero.txtpopMgr = popups;
        hero.playerOthername = "budi";
        hero.staminaPoint = 33;
        hero.healthPoint = 0;
        // This step notices the empty health and starts the death: popup, animation request and
        // isDead.
        hero.FixedTick(Step);
        // Cleared by hand so that a second death animation in the next step would show as true
        // again.
        hero.sendAnim = false;
        hero.FixedTick(Step);
        Assert.True(hero.isDead);
        Assert.False(hero.sendAnim);
        Assert.Equal(["budi telah mati di tangan musuh"], popups.Texts);
        Assert.Equal("death", hero.sendTargetAnim);
        Assert.Equal(33, hero.staminaPoint);

        var hud = new Hud();
        // Attached only after the death, so the page counter holds nothing but what Revive causes.
        hero.menuMgr = hud;
        hero.Revive();
        Assert.False(hero.isDead);
        Assert.Equal(hero.maxHealthPoint, hero.healthPoint);
        Assert.Equal(33, hero.staminaPoint);
        Assert.Equal("Empty Override", hero.sendTargetAnim);
        Assert.Equal(1, hud.ControllerPages);
    }

    [Theory]
    // value, max  ->  bar, text
    [InlineData(57.9f, 100, 0.579f, "57%")]
    [InlineData(58, 100, 0.58f, "58%")]
    [InlineData(100, 100, 1, "100%")]
    [InlineData(-12, 100, 0, "0%")]
    [InlineData(0, 100, 0, "0%")]
    [InlineData(20, 80, 0.25f, "25%")]
    public void The_bars_show_the_ratio_and_its_percent_rounded_down(float value, float max, float bar, string text)
    {
        var hero = HeroRig.Hero(t);
        hero.isLocal = true;
        var hud = new Hud();
        hero.menuMgr = hud;
        hero.maxHealthPoint = hero.maxStaminaPoint = max;
        // 57.9 of 100 fills 0.579 but reads 57%, and -12 is shown as 0. The 58 row watches for
        // rounding: 0.58 has no exact binary form, and a product just under 58 would be cut to
        // 57%. The rows at or below 0 also require the bar to be written for a hero without
        // health.
        hero.healthPoint = hero.staminaPoint = value;
        hero.guardInput = true; // keeps stamina from refilling before the bars are read next step
        hero.FixedTick(Step);
        Assert.Equal(bar, hud.Hp, 0.0001f);
        Assert.Equal(text, hud.HpText);
    }

    [Fact]
    public void The_target_bar_shows_the_locked_enemy_and_hides_without_a_lock()
    {
        var hero = HeroRig.Hero(t);
        hero.isLocal = true;
        var hud = new Hud();
        hero.menuMgr = hud;
        hero.lockonTarget = new Enemy();
        hero.FixedTick(Step);
        // A target alone shows nothing; lockOn has to be set as well.
        Assert.Equal(-1, hud.Target);
        hero.lockOn = true;
        hero.FixedTick(Step);
        Assert.Equal(0.25f, hud.Target);
        Assert.Equal("Golem ,Lvl 7", hud.TargetText);
    }

    [Fact]
    public void The_warnings_show_while_stamina_is_short_for_a_roll_and_while_the_guard_recovers()
    {
        var hero = HeroRig.Hero(t);
        var hud = new Hud();
        hero.menuMgr = hud;
        // 10 is too little for a roll and 50 is enough; the warning changes with the step, not
        // with the assignment.
        hero.staminaPoint = 10;
        hero.FixedTick(Step);
        Assert.True(hud.RollWarning);
        hero.staminaPoint = 50;
        hero.FixedTick(Step);
        Assert.False(hud.RollWarning);

        // Stamina was set to 50 above, so the guard warning follows chargeSp rather than a low
        // value.
        hero.chargeSp = true;
        hero.FixedTick(Step);
        Assert.True(hud.GuardWarning);
    }
}
