using System.Globalization;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Player;

// The three skill buttons and their cooldowns.
public sealed partial class InputHandler
{
    const int SkillCount = 3;
    const float SkillFade = 0.01f;
    // The animator states of the three skills.
    static readonly string[] SkillStates = ["S1", "S2", "S3"];
    static readonly string[] SkillRecords = ["skill01", "skill02", "skill03"];
    static readonly string[] ReadyLabels = ["Skill 1", "Skill 2", "Skill 3"];
    const int ReadyShown = int.MinValue;

    readonly int[] shownCd = [int.MaxValue, int.MaxValue, int.MaxValue];
    readonly UiText?[] shownOn = new UiText?[SkillCount];

    // The first skill pressed this frame whose button is usable starts; true when one did.
    bool CheckSkills(bool crossFade)
    {
        var input = Engine.Input;
        for (int i = 0; i < SkillCount; i++)
        {
            if (!input.GetButtonDown(inputs!.Skills[i]) || !SkillReady(i)) continue;
            StartSkill(i, crossFade);
            return true;
        }
        return false;
    }

    // The button tells; a screen without it falls back to the skill's own cooldown.
    bool SkillReady(int i)
    {
        var buttons = menuMgr?.playerView.skillBtns;
        if (buttons is not null && i < buttons.Length && buttons[i] is { } button) return button.Interactable;
        return i + 1 >= AllEffects.Count || AllEffects[i + 1].curCooldown <= 0;
    }

    void StartSkill(int i, bool crossFade)
    {
        var hero = stateMgr!;
        ResetCombo();
        // Through the hero, so the cross-fade is replicated.
        if (crossFade) hero.PlayCrossAnim(SkillStates[i], SkillFade);
        switch (i)
        {
            case 0: es1_input = hero.es1 = true; break;
            case 1: es2_input = hero.es2 = true; break;
            default: es3_input = hero.es3 = true; break;
        }
        SetSkillUsable(i, false);
        if (i + 1 < AllEffects.Count && AllEffects[i + 1] is { } fx) fx.curCooldown = fx.maxCooldown;
        Record(SkillRecords[i]);
    }

    void SetSkillUsable(int i, bool usable)
    {
        if (menuMgr is null) return;
        var view = menuMgr.playerView;
        if (i < view.skillBtns.Length && view.skillBtns[i] is { } button) button.Interactable = usable;
        if (i < view.skillImgs.Length && view.skillImgs[i] is { } image) image.RaycastTarget = usable;
    }

    /// <summary>Counts every effect's cooldown down by <see cref="delayCd"/> times <paramref name="t"/> and shows it on its button.</summary>
    public void UpdateCooldownButton(float t)
    {
        for (int i = 0; i < AllEffects.Count; i++)
        {
            var fx = AllEffects[i];
            if (fx is null) continue;
            if (fx.curCooldown > 0)
            {
                fx.curCooldown -= delayCd * t;
                if (fx.ids >= 0) ShowCooldown(fx.ids, (int)MathF.Round(fx.curCooldown, MidpointRounding.AwayFromZero));
            }
            else
            {
                fx.curCooldown = 0;
                if (fx.ids < 0) continue;
                ShowCooldown(fx.ids, ReadyShown);
                SetSkillUsable(fx.ids, true);
            }
        }
    }

    // Whole seconds, or the ready label for ReadyShown; the text is only rebuilt when what is shown changes.
    void ShowCooldown(int ids, int shown)
    {
        var labels = menuMgr?.playerView.cdText;
        if (labels is null || ids >= labels.Length || labels[ids] is not { } label) return;
        if (ids < shownCd.Length)
        {
            if (shownCd[ids] == shown && shownOn[ids] == label) return;
            shownCd[ids] = shown;
            shownOn[ids] = label;
        }
        // Rounded as a whole number first, so a cooldown a hair under zero reads "0", not "-0".
        label.Text = shown == ReadyShown
            ? (ids < ReadyLabels.Length ? ReadyLabels[ids] : "Skill " + (ids + 1).ToString(CultureInfo.InvariantCulture))
            : shown.ToString(CultureInfo.InvariantCulture);
    }
}
