/*
 * Checks a deserialized hero class before any hero is built from it. HeroClassLoader.Parse calls
 * Check, which walks the plain fields, then effects, slots, weapon, look, equipment and visuals,
 * handing each fault to the shared checker. Nothing here stops at the first fault; Parse calls
 * ThrowIfFaulty afterwards, so one load can report several. The list checks report null elements
 * and pass over them, and name entries by index so that an author can find them in the JSON.
 */
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Content;

// What the hero code relies on, checked once at load.
public sealed partial class HeroClass
{
    internal void Check(HeroClassChecker c)
    {
        if (charaNumId < 0) c.Fail("class", nameof(charaNumId), $"is {charaNumId}; class numbers start at 0");
        c.NotEmpty("class", nameof(charaNameId), charaNameId);
        c.NotEmpty("class", nameof(displayName), displayName);
        if (!Enum.IsDefined(heroType)) c.Fail("class", nameof(heroType), "is no hero type (Str, Int, Agi)");
        // The name becomes part of a path: keep it a plain file name.
        if (!ContentNames.IsPlain(animator)) c.Fail("class", nameof(animator), $"is '{animator}'; it must be a file name of content/animators without '.json' (letters, digits, '-', '_')");

        // Nested objects check their own fields against the same checker, so their faults end up
        // in the same report.
        stats.Check(c);
        CheckEffects(c);
        CheckSlots(c);
        if (consumableItem is not null) c.NotEmpty(nameof(consumableItem), nameof(consumableItem.targetAnim), consumableItem.targetAnim);
        weapon.Check(c, actionSlots);
        look.Check(c);
        CheckEquipment(c);
        for (int i = 0; i < archerEffects.Count; i++)
        {
            if (archerEffects[i] is null) c.Fail($"archerEffects[{i}]", "", "is null");
            else c.NotEmpty($"archerEffects[{i}]", nameof(HeroArcherEffect.effectName), archerEffects[i].effectName);
        }
        CheckFx(c);
    }

    /// <summary>
    /// A wrong count does not end the check: the entries present are still examined, so their own
    /// faults show in the same run.
    /// </summary>
    void CheckEffects(HeroClassChecker c)
    {
        if (AllEffects.Count != EffectCount)
            c.Fail("class", nameof(AllEffects), $"has {AllEffects.Count} entries; it needs {EffectCount}: the basic effect, then the three skills");
        for (int i = 0; i < AllEffects.Count; i++)
        {
            if (AllEffects[i] is null) c.Fail($"AllEffects[{i}]", "", "is null");
            else CheckEffect(c, AllEffects[i], i);
        }
    }

    void CheckFx(HeroClassChecker c)
    {
        // Effect events index both lists alike, so a partial list would show the wrong skill's look.
        if (fxEffects.Count != 0 && fxEffects.Count != AllEffects.Count)
            c.Fail("class", nameof(fxEffects), $"has {fxEffects.Count} entries; it needs none or one per effect ({AllEffects.Count})");
        for (int i = 0; i < fxEffects.Count; i++)
        {
            if (fxEffects[i] is null) c.Fail($"fxEffects[{i}]", "", "is null");
            else fxEffects[i].Check(c, i);
        }
    }

    void CheckSlots(HeroClassChecker c)
    {
        // Collects the inputs met so far; it serves both the duplicate test in the loop and the
        // required-input test after it.
        var seen = new HashSet<ActionInput>();
        for (int i = 0; i < actionSlots.Count; i++)
        {
            var s = actionSlots[i];
            // Built before the null test, hence the null-conditional access; a null slot gives an
            // empty pair of parentheses.
            string e = $"actionSlots[{i}] ({s?.input})";
            if (s is null) { c.Fail(e, "", "is null"); continue; }
            if (!Enum.IsDefined(s.input)) c.Fail(e, nameof(s.input), "is no action input");
            // The action manager answers the first slot of an input; a second would be dead data.
            if (!seen.Add(s.input)) c.Fail(e, nameof(s.input), "has a slot already");
            // Other slots, rb included, may leave the state empty because the weapon's actions
            // fill them later.
            bool skill = s.input is ActionInput.s1 or ActionInput.s2 or ActionInput.s3;
            if (skill && string.IsNullOrEmpty(s.targetAnimation)) c.Fail(e, nameof(s.targetAnimation), "is empty; a skill slot must name its state");
        }
        foreach (var needed in new[] { ActionInput.rb, ActionInput.s1, ActionInput.s2, ActionInput.s3 })
            if (!seen.Contains(needed)) c.Fail("actionSlots", needed.ToString(), "has no slot; the basic attack and the three skills are required");
    }

    void CheckEquipment(HeroClassChecker c)
    {
        // Keyed by slot and level together. A repeated pair would also repeat part names, since
        // PartName builds them from just these two and the part index: two Helmet looks of level 1
        // would both own "Helmet1_0".
        var seen = new HashSet<(LookSlot, int)>();
        for (int i = 0; i < equipment.Count; i++)
        {
            var q = equipment[i];
            if (q is null) { c.Fail($"equipment[{i}]", "", "is null"); continue; }
            q.Check(c, i);
            if (!seen.Add((q.equipmentType, q.lvlView))) c.Fail($"equipment[{i}] ({q.equipmentType} {q.lvlView})", nameof(q.lvlView), "is given twice for this slot");
        }
        // Every level an item can have must have a look, or wearing it would show nothing at all.
        foreach (var slot in Enum.GetValues<LookSlot>())
            for (int level = 0; level <= HeroEquipmentLook.MaxLevel; level++)
                if (!seen.Contains((slot, level))) c.Fail("equipment", $"{slot} {level}", "is missing; each of Helmet, Chest, Gloves, Boots needs looks 0..3");
    }

    static void CheckEffect(HeroClassChecker c, StatEffects fx, int index)
    {
        string e = $"AllEffects[{index}] \"{fx.EffectName}\"";
        c.NotEmpty(e, nameof(fx.EffectName), fx.EffectName);
        c.Finite(e, nameof(fx.Value), fx.Value);
        c.Finite(e, nameof(fx.incrementPerLvl), fx.incrementPerLvl);
        c.NotNegative(e, nameof(fx.maxCooldown), fx.maxCooldown);
        c.NotNegative(e, nameof(fx.maxRuntime), fx.maxRuntime);
        // Written as a negated comparison so that NaN, for which every comparison is false, is
        // reported too.
        if (fx.fxType == EffectType.BuffAura && !(fx.maxRuntime > 0)) c.Fail(e, nameof(fx.maxRuntime), "must be above 0 for a BuffAura (it is how long the buff lasts)");
        if (!Enum.IsDefined(fx.fxType)) c.Fail(e, nameof(fx.fxType), $"is {(int)fx.fxType}, which is no effect type");
        // Element 0 is the basic effect; 1..3 sit on the skill buttons 0..2 and their labels.
        if (index == 0 && fx.ids >= 0) c.Fail(e, nameof(fx.ids), $"is {fx.ids}; the basic effect has no skill button, so it must be negative");
        // Buttons count from 0 while skills count from 1, so the effect at index 2 must have ids
        // 1.
        if (index > 0 && fx.ids != index - 1) c.Fail(e, nameof(fx.ids), $"is {fx.ids}; skill {index} sits on button {index - 1}");
    }
}
