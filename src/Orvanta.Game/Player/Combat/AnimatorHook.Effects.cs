using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Game.Player.Combat;

// Skill effects switched by events, and their visuals following their attach points.
public sealed partial class AnimatorHook
{
    /// <summary>Switches effect <paramref name="id"/> on, its visuals hidden until their show events.</summary>
    public void On_Enable(int id)
    {
        if (Group(id) is { } fx)
        {
            fx.on_Enable = true;
            Show(fx.Effect, false);
            HideOthers(fx);
        }
        EnableStat(id);
    }

    /// <summary>As <see cref="On_Enable"/>, with the main visual placed at the hero and left in the world.</summary>
    public void On_EnableDett(int id)
    {
        if (Group(id) is { } fx)
        {
            fx.on_Enable = true;
            if (fx.Effect is { IsAlive: true } main && stateMgr is not null)
            {
                main.SetActive(false);
                main.Transform.SetParent(stateMgr.Transform, worldPositionStays: false);
                main.Transform.LocalPosition = fx.StartPosition;
                main.Transform.LocalRotation = fx.StartRotation;
                main.Transform.SetParent(null, worldPositionStays: true);
            }
            HideOthers(fx);
        }
        EnableStat(id);
    }

    /// <summary>The main visual of effect <paramref name="id"/> moves with the hero from now on.</summary>
    public void On_EnableAtt(int id)
    {
        if (Group(id)?.Effect is { IsAlive: true } main && stateMgr is not null) main.Transform.SetParent(stateMgr.Transform, worldPositionStays: true);
    }

    public void On_Disable(int id)
    {
        if (Group(id) is { } fx) fx.on_Enable = false;
        if (stateMgr is null) return;
        bool homing = (uint)id < (uint)AllEffects.Count && AllEffects[id] is { isHomming: true };
        stateMgr.DisableEffect(id);
        if (homing) stateMgr.getHooming = false;
    }

    public void ActivateEffect(int id) => Show(Group(id)?.Effect, true);

    public void ActivateAdditionalEffect(int id) => Show(Group(id)?.AdditionalEffect, true);

    public void ActivateCharacterEffect(int id) => Show(Group(id)?.CharacterEffect, true);

    public void ActivateCharacterEffect2(int id) => Show(Group(id)?.CharacterEffect2, true);

    protected override void OnLateFrame()
    {
        for (int i = 0; i < effects.Count; i++)
        {
            if (effects[i] is not { } fx) continue;
            if (fx.on_Enable) Follow(fx);
            else if (BuffEnded(i))
            {
                Show(fx.Effect, false);
                HideOthers(fx);
            }
        }
    }

    // A defence buff outlasts its skill's enable window: its visuals show until the buff ends.
    bool BuffEnded(int id) =>
        stateMgr is { enumDefenseActive: null } && (uint)id < (uint)AllEffects.Count && AllEffects[id] is { fxType: EffectType.BuffAura };

    void Follow(FX_Effect fx)
    {
        if (fx.Effect is { IsAlive: true } main && fx.AttachPoint is { } point)
        {
            var target = stateMgr?.lockonTransform;
            if (target is null)
            {
                if (fx.is_Homming) main.Transform.LocalRotation = Quaternion.Identity;
            }
            else if (fx.is_Homming && stateMgr is { isLocal: true })
            {
                var aim = target.Position + new Vector3(0, fx.adjustHeight, 0);
                // Already there: keep facing as it is.
                if (Vector3.DistanceSquared(aim, main.Transform.Position) > 1e-8f) main.Transform.LookAt(aim);
            }
            main.Transform.Position = point.Position;
        }
        MoveTo(fx.AdditionalEffect, fx.AdditionalEffectAttachPoint);
        MoveTo(fx.CharacterEffect, fx.CharacterAttachPoint);
        MoveTo(fx.CharacterEffect2, fx.CharacterAttachPoint2);
    }

    void EnableStat(int id)
    {
        if (stateMgr is null || (uint)id >= (uint)AllEffects.Count || AllEffects[id] is not { } stat) return;
        // The hero's own switch also starts a BuffAura's defence buff.
        stateMgr.EnableEffect(id);
        if (stat.isHomming) stateMgr.getHooming = true;
    }

    FX_Effect? Group(int id) => (uint)id < (uint)effects.Count ? effects[id] : null;

    static void HideOthers(FX_Effect fx)
    {
        Show(fx.AdditionalEffect, false);
        Show(fx.CharacterEffect, false);
        Show(fx.CharacterEffect2, false);
    }

    static void Show(GameObject? visual, bool shown)
    {
        if (visual is { IsAlive: true } && visual.ActiveSelf != shown) visual.SetActive(shown);
    }

    static void MoveTo(GameObject? visual, Transform? point)
    {
        if (visual is { IsAlive: true } && point is not null) visual.Transform.Position = point.Position;
    }
}
