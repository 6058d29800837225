using System.Numerics;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Player;

// Each physics step, before the hero's tick: the frame's input becomes the hero's intent.
public sealed partial class InputHandler
{
    void UpdateStates()
    {
        var hero = stateMgr!;
        hero.horizontal = horizontal;
        hero.vertical = vertical;

        v = camMgr is null ? Vector3.Zero : vertical * camMgr.Transform.Forward;
        h = camMgr is null ? Vector3.Zero : horizontal * camMgr.Transform.Right;
        var dir = v + h;
        hero.moveDir = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : Vector3.Zero;

        // The simple layout has no stick of its own; it moves by the hero's blend values.
        m = isHardCtrler ? MathF.Abs(horizontal) + MathF.Abs(vertical) : MathF.Abs(hero.h) + MathF.Abs(hero.v);
        hero.moveAmount = Math.Clamp(m, 0f, 1f);
        hero.guardInput = g_input;
        hero.itemInput = x_input;

        int getCombo = hero.anim?.GetInt(hero.AnimatorIds!.GetCombo) ?? 0;
        if (es1_input || es2_input || es3_input) return;
        FollowUpFlags(hero, getCombo);
        hero.rollInput = b_input;

        if (hero.lockonTarget is ILockableEnemy { IsDead: true }) ForcedUnlock();
    }

    // A follow-up flag is up for exactly the one step in which the hero starts that follow-up.
    void FollowUpFlags(StateManager hero, int getCombo)
    {
        switch (getCombo)
        {
            case 4:
                hero.lt = Toggle(hero, hero.lt);
                hero.rt = hero.lb = hero.rb = rb_input = false;
                break;
            case 3:
                hero.rt = Toggle(hero, hero.rt);
                hero.lt = hero.lb = hero.rb = rb_input = false;
                break;
            case 2:
                hero.lb = Toggle(hero, hero.lb);
                hero.lt = hero.rt = hero.rb = rb_input = false;
                break;
            default:
                hero.lt = hero.rt = hero.lb = false;
                hero.rb = rb_input;
                break;
        }
    }

    static bool Toggle(StateManager hero, bool flag)
    {
        if (!flag) return true;
        hero.anim?.SetInt(hero.AnimatorIds!.GetCombo, 0);
        return false;
    }
}
