/*
 * Tests how a hero's input flags turn into a started animation. Each test builds a hero with four
 * action slots, raises flags directly on it, runs a single FixedTick and reads what the hero plays
 * and what it would send to other players. The cases cover empty and absent slots, guarding, a
 * skill against an attack, the consumable item, and weapons filling the slots.
 */
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Items;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;
using SlotAction = Orvanta.Game.Player.Actions.Action;

namespace Orvanta.Game.Tests.Player;

public sealed class ActionStartTests : IDisposable
{
    const float Step = 0.02f;
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    /// <summary>
    /// The rt slot exists but has no animation, while lt and the second skill have no slot at all;
    /// the tests need both kinds of gap.
    /// </summary>
    StateManager Hero() => HeroRig.Hero(t, false, (ActionInput.rb, "Attack1"), (ActionInput.lb, "Attack2"), (ActionInput.s1, "S1"), (ActionInput.rt, ""));

    /// <summary>
    /// Input flag and the animation it should start; null means that the hero stays idle.
    /// </summary>
    public static TheoryData<string, string?> Requests => new()
    {
        { "rb", "Attack1" },
        { "lb", "Attack2" },
        { "es1", "S1" },
        { "es2", null },   // no slot
        { "rt", null },    // a slot without an animation
        { "lt", null },
        { "none", null },
    };

    [Theory, MemberData(nameof(Requests))]
    public void An_input_starts_its_slots_animation_and_nothing_without_one(string request, string? started)
    {
        var hero = Hero();
        Set(hero, request);
        hero.FixedTick(Step);
        Assert.Equal(started is not null, hero.inAction);
        Assert.Equal(started ?? "", hero.sendTargetAnim);
        if (started is not null) Assert.Equal(2, hero.sendParamAnim);
    }

    [Theory]
    [InlineData("rb", false)]
    [InlineData("lb", false)]
    [InlineData("es1", true)]
    public void While_guarding_attacks_do_not_start_but_skills_do(string request, bool started)
    {
        var hero = Hero();
        hero.guardInput = true;
        Set(hero, request);
        hero.FixedTick(Step);
        Assert.Equal(started, hero.inAction);
    }

    [Fact]
    public void The_skill_wins_over_an_attack_requested_in_the_same_step()
    {
        var hero = Hero();
        hero.rb = hero.es1 = true;
        // Asks for the chosen input directly first; the step after it shows the same choice
        // reaching the hero's animation.
        Assert.Equal(ActionInput.s1, ActionManager.GetActionInput(hero));
        hero.FixedTick(Step);
        Assert.Equal("S1", hero.targetAnim);
    }

    [Fact]
    public void The_item_button_plays_the_consumables_animation_once_and_only_with_one()
    {
        var hero = Hero();
        hero.itemInput = true;
        // Without a consumable the press starts nothing. The test doesn't raise itemInput again,
        // so the same press starts the animation in the second step, once there is an item.
        hero.FixedTick(Step);
        Assert.False(hero.sendAnim);

        hero.actionMgr!.consumableItem = new ItemAction { targetAnim = "Use" };
        hero.FixedTick(Step);
        Assert.Equal("Use", hero.sendTargetAnim);
        Assert.Equal(0.2f, hero.sendDel);
        Assert.True(hero.usingItem);
    }

    [Fact]
    public void Slots_take_the_weapons_animations_the_last_of_an_input_winning()
    {
        var hero = Hero();
        var mgr = hero.actionMgr!;
        using var log = new LogCapture(t.Engine.Log);
        // "B" replaces "A" as the later entry for rb. The lb slot isn't in the list and keeps
        // "Attack2". For lt there is no slot, so "C" is logged and dropped, and no slot is made
        // for it.
        mgr.FillSlots([new SlotAction(ActionInput.rb, "A"), new SlotAction(ActionInput.rb, "B"), new SlotAction(ActionInput.lt, "C")]);
        Assert.Equal("B", mgr.GetAction(ActionInput.rb)!.targetAnimation);
        Assert.Equal("Attack2", mgr.GetAction(ActionInput.lb)!.targetAnimation);
        Assert.Null(mgr.GetAction(ActionInput.lt));
        Assert.Contains(log.Entries, e => e.Message.Contains("no action slot for lt"));
    }

    /// <summary>
    /// Raises one input flag by name. A name it doesn't know changes nothing, which is how the
    /// "none" case gets a hero without input.
    /// </summary>
    static void Set(StateManager hero, string flag)
    {
        switch (flag)
        {
            case "rb": hero.rb = true; break;
            case "lb": hero.lb = true; break;
            case "rt": hero.rt = true; break;
            case "lt": hero.lt = true; break;
            case "es1": hero.es1 = true; break;
            case "es2": hero.es2 = true; break;
        }
    }
}
