namespace Orvanta.Game.Player;

// Reading the stick and buttons each frame, and the attack combo's timing.
public sealed partial class InputHandler
{
    const string AttackTag = "Attack";
    const string SkillsTag = "Skills";
    // A taken press is dropped again early in the next attack; an untaken window closes near its end.
    const float ComboDropTime = 0.32f;
    const float ComboCloseTime = 0.95f;

    // A page over the play view has the controls: the hero stops and holds nothing.
    void HoldStill()
    {
        vertical = horizontal = 0;
        b_input = x_input = g_input = rb_input = false;
        ClearSkillFlags();
    }

    void GetInput()
    {
        var input = Engine.Input;
        var hero = stateMgr!;
        var state = hero.animInfo;
        float now = Time.Time;
        vertical = input.GetAxis(inputs!.MoveY);
        horizontal = input.GetAxis(inputs.MoveX);

        if (state.IsTag(AttackTag))
        {
            if (!allowCombo)
            {
                if (hero.InComboWindow(now) && input.GetButtonDown(inputs.Attack))
                {
                    allowCombo = true;
                    hero.lastClicked = now;
                    hero.RaiseCombo();
                    rb_input = false;
                    Record("bAttack");
                }
                else if (state.NormalizedTime >= ComboCloseTime)
                {
                    allowCombo = false;
                    rb_input = false;
                }
            }
            if (allowCombo && state.NormalizedTime <= ComboDropTime)
            {
                allowCombo = false;
                rb_input = false;
            }
            // A skill cuts the attack short; the held buttons keep last frame's values.
            if (CheckSkills(crossFade: true)) return;
            ClearSkillFlags();
        }
        else if (input.GetButtonDown(inputs.Attack))
        {
            hero.lastClicked = now;
            allowCombo = false;
            hero.RaiseCombo();
            if (hero.comboAttackPass > 0) rb_input = true;
            Record("bAttack");
        }

        if (state.IsTag(SkillsTag)) ClearSkillFlags();
        else if (!CheckSkills(crossFade: false)) ClearSkillFlags();

        b_input = input.GetButton(inputs.Roll);
        x_input = input.GetButton(inputs.UseItem);
        g_input = input.GetButton(inputs.Guard);
        if (b_input) Record("actRoll");
        if (x_input) Record("actUseitem");
        if (g_input) Record("actDef");

        if (vertical > 0) Record("forward");
        else if (vertical < 0) Record("backward");
        if (MathF.Abs(vertical) < MathF.Abs(horizontal))
        {
            if (horizontal > 0) Record("turnright");
            else if (horizontal < 0) Record("turnleft");
        }
    }

    void ResetCombo()
    {
        allowCombo = false;
        rb_input = false;
        stateMgr!.ResetCombo();
    }

    void ClearSkillFlags()
    {
        es1_input = es2_input = es3_input = false;
        var hero = stateMgr!;
        hero.es1 = hero.es2 = hero.es3 = false;
    }
}
