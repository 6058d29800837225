/*
 * Lets the hero's code drive the HUD through IHeroHud alone: the members are explicit, so they can
 * be called only through that interface. Bars, texts and warnings are looked up in playerView on
 * each call, and a control that is absent is skipped.
 */
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Menus;

// The hero's bars, warnings and revival page, written through the player view.
public sealed partial class MenuManager : IHeroHud
{
    /// <summary>
    /// No current page counts as the play controls being shown.
    /// </summary>
    bool IHeroHud.PlayControlsShown => currentMenu is null || currentMenu == controllerMenu;

    void IHeroHud.SetHealth(float fill, string text)
    {
        if (playerView.playerHpBar is { } bar) bar.Value = fill;
        if (playerView.playerHpTxt is { } label) label.Text = text;
    }

    void IHeroHud.SetStamina(float fill, string text)
    {
        if (playerView.playerSpBar is { } bar) bar.Value = fill;
        if (playerView.playerSpTxt is { } label) label.Text = text;
    }

    void IHeroHud.ShowTargetBar(float fill, string text)
    {
        // Without a bar the text is skipped too, unlike in SetHealth and SetStamina, where bar and
        // label are independent.
        if (playerView.targetHpBar is not { } bar) return;
        if (!bar.GameObject.ActiveSelf) bar.GameObject.SetActive(true);
        bar.Value = fill;
        if (playerView.targetHpTxt is { } label) label.Text = text;
    }

    void IHeroHud.HideTargetBar()
    {
        if (playerView.targetHpBar is { } bar && bar.GameObject.ActiveSelf) bar.GameObject.SetActive(false);
    }

    void IHeroHud.SetRollWarning(bool shown) => SetShown(playerView.warnCntRoll, shown);

    void IHeroHud.SetGuardWarning(bool shown) => SetShown(playerView.warnCntDef, shown);

    void IHeroHud.ShowControllerPage() => showMenu(controllerMenu);

    void IHeroHud.ShowStats(float maxHealth, float maxStamina, float damage, float defense) =>
        playerDetailPanel.Show(maxHealth, maxStamina, damage, defense);

    static void SetShown(GameObject? target, bool shown)
    {
        // Switches only on a real change, so repeating the same state costs nothing.
        if (target is not null && target.ActiveSelf != shown) target.SetActive(shown);
    }
}
