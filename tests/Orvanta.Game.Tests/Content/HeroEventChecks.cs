/*
 * Cross-checks the events and combo behaviours in a class's action layer with the lists they index
 * in that class. Check walks each state once, testing every event's integer argument, then the
 * open and close pairs, then the effect a skill state enables. CheckComboChain starts from the
 * weapon's actions instead and follows each input to its state and that state's DetectCombo. Both
 * only assert, and their messages carry the file and state or animation so that a content author
 * can find the entry.
 */
using Orvanta.Engine.Animation;
using Orvanta.Game.Content;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Content;

/// <summary>The animation events of a class's action layer against its effects, weapon and arrow sets.</summary>
static class HeroEventChecks
{
    // Events whose int argument indexes the class's effects.
    static readonly string[] EffectEvents = ["On_Enable", "On_EnableDett", "On_EnableAtt", "On_Disable",
        "ActivateEffect", "ActivateAdditionalEffect", "ActivateCharacterEffect", "ActivateCharacterEffect2"];

    // An opening event and the event that must close it even when the state is cut short.
    static readonly (string Open, string Close)[] Pairs =
    [
        ("OpenDamageColliders", "CloseDamageColliders"), ("OpenDamageAreaColliders", "CloseDamageAreaColliders"),
        ("On_Enable", "On_Disable"), ("On_EnableDett", "On_Disable"), ("Jump", "Land"), ("PrepareBow", "UnpackBow"),
    ];

    /// <summary>
    /// Expects actions to be the layer at StateManager.ActionLayer of the controller that hero
    /// names, as indexes are checked against this hero's own lists.
    /// </summary>
    public static void Check(string file, HeroClass hero, AnimatorLayerDefinition actions)
    {
        foreach (var state in actions.States)
        {
            string where = $"{file}: {state.Path}";
            foreach (var e in state.Events)
            {
                if (Array.IndexOf(EffectEvents, e.FunctionName) >= 0)
                    Assert.True(e.IntParameter >= 0 && e.IntParameter < hero.AllEffects.Count, $"{where}: {e.FunctionName} {e.IntParameter} has no effect");
                // The upper bound is inclusive, unlike the effect and arrow checks: with two area
                // hooks, arguments 0, 1 and 2 pass and 3 fails.
                if (e.FunctionName == "OpenDamageAreaColliders")
                    Assert.True(e.IntParameter >= 0 && e.IntParameter <= hero.weapon.areaHooks.Count, $"{where}: area group {e.IntParameter} does not exist");
                if (e.FunctionName == "OpenDamageColliders") Assert.True(hero.weapon.hooks.Count > 0, $"{where}: the weapon has no single-hit group");
                if (e.FunctionName == "PrepareBow")
                    Assert.True(e.IntParameter >= 0 && e.IntParameter < hero.archerEffects.Count, $"{where}: arrow set {e.IntParameter} does not exist");
            }
            foreach (var (open, close) in Pairs)
            {
                // A pair applies only where its opening event occurs, so a state with a lone
                // closing event passes.
                if (!state.Events.Any(e => e.FunctionName == open)) continue;
                // A closing event without FireOnExit is not enough: a state left before that
                // event's time would skip it and leave what was opened still open.
                Assert.True(state.Events.Any(e => e.FunctionName == close && e.FireOnExit), $"{where}: {open} needs a {close} with fireOnExit");
            }
            // A skill state switches on its own effect: S1 is AllEffects[1].
            if (state.Name is ['S', >= '1' and <= '3'])
            {
                // Subtracting '0' turns the digit into a number, so "S2" gives effect 2. The
                // pattern above admits only two-character names from S1 to S3.
                int id = state.Name[1] - '0';
                // The "or" joins the two names inside the pattern, so the integer test applies to
                // both events.
                Assert.True(state.Events.Any(e => e.FunctionName is "On_Enable" or "On_EnableDett" && e.IntParameter == id), $"{where}: does not enable effect {id}");
            }
        }
    }

    /// <summary>rb leads to lb (getCombo 2), lb to rt (3), rt to lt (4), and lt ends the chain.</summary>
    public static void CheckComboChain(string file, HeroClass hero, AnimatorLayerDefinition actions)
    {
        // NextInt is the follow-up number the attack's DetectCombo must lead to; null marks the
        // last attack, which must reset instead.
        var chain = new (ActionInput Input, int? NextInt)[] { (ActionInput.rb, 2), (ActionInput.lb, 3), (ActionInput.rt, 4), (ActionInput.lt, null) };
        foreach (var (input, next) in chain)
        {
            // When several actions share an input, the last one in the list is the one checked.
            var anim = hero.weapon.actions.LastOrDefault(a => a.input == input)?.targetAnimation;
            Assert.True(anim is not null, $"{file}: the weapon has no {input} attack");
            // FindState is taken as non-null here, so run this after the check that the states a
            // class plays exist. Single then refuses an attack state with no DetectCombo or with
            // two.
            var combos = actions.FindState(anim)!.Behaviours.Select(b => b.Create()).OfType<DetectCombo>().ToList();
            var combo = Assert.Single(combos);
            if (next is { } n) Assert.True(!combo.isReset && combo.NextInt == n, $"{file}: {anim} must lead to follow-up {n}");
            else Assert.True(combo.isReset, $"{file}: {anim} must end the chain");
        }
    }
}
