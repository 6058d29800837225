using Orvanta.Game.Contracts;

namespace Orvanta.Game.Player;

// The local hero's bars on the menu hub's player view.
public sealed partial class StateManager
{
    // Texts are rebuilt only when what they show changes (this runs every physics step).
    int shownHpPercent = -1, shownSpPercent = -1;
    string hpText = "", spText = "", targetText = "";
    ILockTarget? shownTarget;
    int shownTargetLevel;
    string? shownTargetName;

    /// <summary>A bar ratio: <paramref name="value"/> / <paramref name="max"/>, or 0 when that is not above 0.</summary>
    public static float BarRatio(float value, float max)
    {
        float ratio = value / max;
        return ratio > 0 ? ratio : 0;
    }

    /// <summary>The whole percent a bar text shows, rounded down (57.9 of 100 shows 57).</summary>
    public static int BarPercent(float value, float max)
    {
        if (!(value / max > 0)) return 0;
        // In double, so an exact 58 of 100 does not come out as 57.
        return (int)Math.Floor((double)value * 100 / max);
    }

    void UpdateHud()
    {
        if (menuMgr is null) return;
        getCurHp = BarRatio(healthPoint, maxHealthPoint);
        int hp = BarPercent(healthPoint, maxHealthPoint);
        if (hp != shownHpPercent) { shownHpPercent = hp; hpText = hp + "%"; }
        menuMgr.SetHealth(getCurHp, hpText);

        getCurSp = BarRatio(staminaPoint, maxStaminaPoint);
        int sp = BarPercent(staminaPoint, maxStaminaPoint);
        if (sp != shownSpPercent) { shownSpPercent = sp; spText = sp + "%"; }
        menuMgr.SetStamina(getCurSp, spText);

        if (lockonTarget is { } target && lockOn)
        {
            getTgtHp = target.HealthPoint / target.MaxHealth;
            if (target != shownTarget || target.CurrentLevel != shownTargetLevel || target.EnemyName != shownTargetName)
            {
                shownTarget = target;
                shownTargetLevel = target.CurrentLevel;
                shownTargetName = target.EnemyName;
                targetText = target.EnemyName + " ,Lvl " + target.CurrentLevel;
            }
            menuMgr.ShowTargetBar(getTgtHp, targetText);
        }
        else menuMgr.HideTargetBar();
    }
}
