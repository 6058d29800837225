/*
 * Checks how HeroClassLoader reads a hero class and how that class is applied to heroes. Broken
 * inputs are edits of the shipped knight file's text, and each must fail with a HeroClassException
 * whose message leads to the fault. The later tests apply a loaded class to heroes and their
 * ActionManager in a test engine, then check the numbers, that two heroes share no run-time state,
 * and that Init takes the class numbers as base values.
 */
using Orvanta.Engine.Animation;
using Orvanta.Game.Content;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Content;

public class HeroClassLoaderTests
{
    /// <summary>
    /// Parse puts this name at the front of its messages; no file is read from it.
    /// </summary>
    const string Source = "heroes/test.json";

    /// <summary>
    /// Kept as raw text and not as a parsed class, since the cases change it before parsing.
    /// </summary>
    static readonly string Knight = File.ReadAllText(ContentPaths.Hero("knight"));

    /// <summary>
    /// Fails at once when the text to replace is no longer in the knight file, where Replace alone
    /// would hand the file back unbroken. Replace changes every match, so the pattern has to be
    /// long enough to hit only the intended place.
    /// </summary>
    static string Edit(string from, string to)
    {
        Assert.Contains(from, Knight);
        return Knight.Replace(from, to);
    }

    // Each broken file, and what the message must name (the file is always named too).
    public static TheoryData<string, string[]> BrokenFiles() => new()
    {
        { Edit("\"Value\": 15,", "\"Valeu\": 15,"), ["AllEffects[1]", "Valeu"] },
        { Edit("\"heroType\": \"Str\"", "\"heroType\": \"Mage\""), ["heroType"] },
        { Edit("\"heroType\": \"Str\"", "\"heroType\": 0"), ["heroType"] },
        { Edit("\"charaNumId\": 0,", "\"charaNumId\": 0, \"charaNumId\": 1,"), ["charaNumId"] },
        { Edit("\"EffectName\": \"Leap Slam\", \"ids\": 1", "\"EffectName\": \"Leap Slam\", \"ids\": 0"), ["AllEffects[2] \"Leap Slam\"", "ids"] },
        { Edit("\"EffectName\": \"Sword Mastery\", \"ids\": -1", "\"EffectName\": \"Sword Mastery\", \"ids\": 0"), ["AllEffects[0]", "ids"] },
        { Edit("\"maxRuntime\": 6,", "\"maxRuntime\": 0,"), ["AllEffects[3] \"Iron Bulwark\"", "maxRuntime"] },
        { Edit("\"maxCooldown\": 10,", "\"maxCooldown\": -1,"), ["AllEffects[2]", "maxCooldown"] },
        { Edit("{ \"input\": \"lt\" },", "{ \"input\": \"rt\" },"), ["actionSlots[3] (rt)", "input", "weapon.actions[3] (lt)"] },
        { Edit("{ \"input\": \"s2\", \"targetAnimation\": \"S2\" },", "{ \"input\": \"s2\" },"), ["actionSlots[5] (s2)", "targetAnimation"] },
        { Edit("\"animator\": \"hero-knight\"", "\"animator\": \"../../secrets\""), ["class", "animator"] },
        { Edit("\"maxHealthPoint\": 140", "\"maxHealthPoint\": 0"), ["stats", "maxHealthPoint"] },
        { Edit("\"maxHitFall\": 4", "\"maxHitFall\": 0.5"), ["stats", "maxHitFall"] },
        // Run-time state is not data: neither the hero's live health nor an effect's cooldown can be authored.
        { Edit("\"maxHitFall\": 4", "\"maxHitFall\": 4, \"healthPoint\": 1"), ["stats", "healthPoint"] },
        { Edit("\"Value\": 15,", "\"Value\": 15, \"curCooldown\": 3,"), ["AllEffects[1]", "curCooldown"] },
        { Edit("\"EffectName\": \"Whirl Strike\", ", ""), ["AllEffects[1]", "EffectName"] },
        { Edit("\"radius\": 2.2", "\"radius\": 2.2, \"size\": [1, 1, 1]"), ["weapon.areaHooks[0] \"Whirl\".colliders[0]", "size/radius"] },
        { Edit("\"attachTo\": \"HandR\"", "\"attachTo\": \"Tail\""), ["weapon.hooks[0] \"Blade\"", "attachTo"] },
        { Edit("{ \"equipmentType\": \"Boots\", \"lvlView\": 0, \"parts\": [] },", ""), ["equipment", "Boots 0"] },
        { Edit("\"mesh\": \"crest\", \"color\": [0.7, 0.1, 0.1]", "\"mesh\": \"cone\", \"color\": [0.7, 0.1, 0.1]"), ["equipment[3] (Helmet 3).parts[1]", "mesh"] },
        { Edit("\"color\": [0.7, 0.1, 0.1]", "\"color\": [0.7, 0.1]"), ["equipment[3].parts[1].color", "colour"] },
        { Edit("\"weapon\": {", "\"weapons\": {"), ["weapons"] },
        { "{ \"charaNumId\": 0 ", ["line"] },
        { "null", ["null"] },
    };

    /// <summary>
    /// In the row that turns the lt slot into a second rt, the message must give both sides of the
    /// mismatch: the slot as written, actionSlots[3] (rt), and the weapon's action at the same
    /// index, weapon.actions[3] (lt).
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_names_the_file_entry_and_field(string json, string[] named)
    {
        var e = Assert.Throws<HeroClassException>(() => HeroClassLoader.Parse(json, Source));
        Assert.StartsWith(Source, e.Message);
        foreach (var part in named) Assert.Contains(part, e.Message);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_is_named_by_line_column_and_field()
    {
        string json = Edit("\"maxHealthPoint\": 140", "\"maxHealthPoint\": \"lots\"");
        // The expected position is worked out from the edited text, so the test still holds when
        // lines of the knight file move. Splitting on the line feed alone can leave a carriage
        // return at the end of a line, where it does not shift the column.
        var lines = json.Split('\n');
        int line = Array.FindIndex(lines, l => l.Contains("\"lots\"", StringComparison.Ordinal));
        int column = lines[line].IndexOf("\"lots\"", StringComparison.Ordinal);

        var e = Assert.Throws<HeroClassException>(() => HeroClassLoader.Parse(json, Source));
        // The indexes count from 0 and the message from 1, so a value at index 9 of its line is
        // reported as column 10. The column is that of the opening quote.
        Assert.Equal($"{Source}, line {line + 1}, column {column + 1}: expected a number for 'stats.maxHealthPoint'", e.Message);
    }

    [Fact]
    public void Every_fault_of_a_file_is_reported_at_once()
    {
        // Puts faults in two separate sections, so a loader that stopped at the first would miss
        // one. The second Replace has no check of its own, but if its text were gone the last
        // assertion would fail.
        string json = Edit("\"maxHealthPoint\": 140", "\"maxHealthPoint\": -5").Replace("\"maxCooldown\": 18,", "\"maxCooldown\": -2,");
        var e = Assert.Throws<HeroClassException>(() => HeroClassLoader.Parse(json, Source));
        Assert.Contains("maxHealthPoint", e.Message);
        Assert.Contains("AllEffects[3] \"Iron Bulwark\": maxCooldown", e.Message);
    }

    [Fact]
    public void A_missing_file_is_a_hero_class_error()
    {
        // A missing file must surface as the loader's own exception type, with the path standing
        // where Parse puts the source name.
        string path = Path.Combine(ContentPaths.Heroes, "no-such-class.json");
        var e = Assert.Throws<HeroClassException>(() => HeroClassLoader.Load(path));
        Assert.StartsWith(path, e.Message);
    }

    [Fact]
    public void Heroes_of_one_class_get_its_numbers_and_their_own_effects_and_slots()
    {
        // One parsed class is applied to both heroes, so anything handed over by reference would
        // be shared between them.
        var knight = HeroClassLoader.Parse(Knight, Source);
        using var t = new TestEngine();
        var a = t.CreateHero("A");
        var b = t.CreateHero("B");
        var slotsA = a.GameObject.AddComponent<ActionManager>();
        var slotsB = b.GameObject.AddComponent<ActionManager>();
        // One overload fills the hero's numbers and effects, the other the action slots, so a
        // complete hero needs both calls.
        knight.ApplyTo(a); knight.ApplyTo(slotsA);
        knight.ApplyTo(b); knight.ApplyTo(slotsB);

        Assert.Equal(HeroType.Str, a.heroType);
        Assert.Equal(12, a.StrengthBasic);
        Assert.Equal(140, a.maxHealthPoint);
        // The class data may not contain healthPoint, so this 140 comes from applying the class
        // and must equal the maximum.
        Assert.Equal(140, a.healthPoint);
        Assert.Equal(4, a.maxHitFall);
        Assert.Equal(["Sword Mastery", "Whirl Strike", "Leap Slam", "Iron Bulwark"], a.AllEffects.Select(e => e.EffectName));
        Assert.Equal(EffectType.BuffAura, a.AllEffects[3].fxType);
        // A skill one hero uses must not switch on or cool down the other's.
        a.AllEffects[1].IsActive = true;
        a.AllEffects[1].CurrentCooldown = 4;
        Assert.False(b.AllEffects[1].IsActive);
        Assert.Equal(0, b.AllEffects[1].CurrentCooldown);

        // Attack slots come from the weapon, skills from the class.
        Assert.Equal("Attack1", slotsA.GetAction(ActionInput.rb)!.targetAnimation);
        // The class entry for lt holds only its input, so Attack4 has to come from the weapon; the
        // s2 entry names its own animation.
        Assert.Equal("Attack4", slotsA.GetAction(ActionInput.lt)!.targetAnimation);
        Assert.Equal("S2", slotsA.GetAction(ActionInput.s2)!.targetAnimation);
        // Each hero needs slot objects of its own, or a change to one hero's slot would reach the
        // other.
        Assert.NotSame(slotsA.actionSlots[0], slotsB.actionSlots[0]);
        Assert.Equal("use_item", slotsA.consumableItem!.targetAnim);
    }

    [Fact]
    public void Set_up_takes_the_class_numbers_as_base_values()
    {
        var caster = HeroClassLoader.Load(ContentPaths.Hero("caster"));
        using var t = new TestEngine();
        var hero = t.CreateHero();
        hero.GameObject.AddComponent<Animator>();
        caster.ApplyTo(hero);
        // The order matters: ApplyTo writes the class numbers into the hero, and Init then takes
        // them over into the Ori fields.
        hero.Init();
        // Reads the expected number from the loaded class under the hero field's own name, so no
        // value of the caster file is repeated here. This relies on the stats being keyed by those
        // field names.
        float Authored(string name) => caster.stats[name];
        Assert.Equal(Authored(nameof(hero.maxHealthPoint)), hero.maxHpOri);
        Assert.Equal(Authored(nameof(hero.damageOut)), hero.damageOri);
        Assert.Equal(Authored(nameof(hero.defenseOut)), hero.defenseOri);
        Assert.Equal(Authored(nameof(hero.maxHitFall)), hero.maxHitFall);
    }
}
