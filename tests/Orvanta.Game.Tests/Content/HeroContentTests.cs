/*
 * Turns folder listings into theory rows, so a new hero or animator JSON file is tested without a
 * code change. Controllers are loaded with a registry holding the player behaviours, so the
 * behaviours they name can be created and asked for their parameters. A_class_fits_its_controller
 * joins the two kinds of content: it loads a class, then the controller that class names, checks
 * parameters, states and tags, and hands the action layer to HeroEventChecks. The other tests look
 * at the classes as a set and at the reports of missing parameters and inputs.
 */
using Orvanta.Engine.Animation;
using Orvanta.Game.Content;
using Orvanta.Game.Player;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Content;

/// <summary>Walks every hero class and animator controller shipped in content/ and checks what the hero code relies on.</summary>
public class HeroContentTests
{
    const int ActionLayer = StateManager.ActionLayer;

    // States the hero code plays by name on every class, besides those its slots and item name.
    static readonly string[] FixedStates = ["death", "damage_1", "damage_fall", "Rolls", "Empty Override", "S1", "S2", "S3"];

    /// <summary>
    /// Controllers name their behaviours as text, so the registry has to be filled before a load or
    /// parse can resolve them. Each call builds a new one, so no test shares registrations with
    /// another.
    /// </summary>
    static StateBehaviourRegistry Registry()
    {
        var registry = new StateBehaviourRegistry();
        PlayerBehaviours.Register(registry);
        return registry;
    }

    public static TheoryData<string> HeroFiles()
    {
        var data = new TheoryData<string>();
        // Ordinal order keeps the rows the same on every machine, since the directory listing
        // promises no order. Only the file name goes into the row, and the test joins it to the
        // folder again.
        foreach (var f in Directory.GetFiles(ContentPaths.Heroes, "*.json").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(f));
        return data;
    }

    public static TheoryData<string> AnimatorFiles()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Path.Combine(ContentPaths.Root, "animators"), "*.json").Order(StringComparer.Ordinal)) data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(AnimatorFiles))]
    public void Every_controller_loads_with_the_game_behaviours(string file)
    {
        var controller = AnimatorControllerLoader.Load(Path.Combine(ContentPaths.Root, "animators", file), Registry());
        // A behaviour definition holds only a name and its settings, so each one is created to
        // read the parameter names it would use at run time.
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
                foreach (var b in state.Behaviours)
                    foreach (var name in BehaviourParameters(b.Create()))
                        Assert.True(controller.FindParameter(name) is not null, $"{file}: {state.Path}: {b.Name} names the missing parameter '{name}'");
    }

    [Fact]
    public void The_default_bindings_define_every_input_the_hero_reads() =>
        Assert.Empty(HeroInputs.Missing(Engine.Input.InputBindings.Defaults()));

    [Fact]
    public void A_controller_lacking_a_hero_parameter_or_declaring_another_kind_is_named()
    {
        var controller = AnimatorControllerLoader.Parse("""
            { "parameters": [ { "name": "vertical", "type": "int" } ], "layers": [ { "name": "Base" } ] }
            """, "broken.json", Registry());
        var missing = HeroAnimatorParameters.Missing(controller).ToList();
        // One message is expected for each required parameter: 'vertical' is declared but as int,
        // so it counts as a fault just like the ones that are absent.
        Assert.Equal(HeroAnimatorParameters.All.Count, missing.Count);
        Assert.Contains(missing, m => m.Contains("broken.json") && m.Contains("needs 'vertical' to be float, not int"));
        Assert.Contains(missing, m => m.Contains("has no int parameter 'getCombo'"));
    }

    [Fact]
    public void The_classes_are_the_three_hero_types_once_each()
    {
        var heroes = LoadHeroes();
        Assert.Equal(3, heroes.Count);
        // Order sorts by the enum's numeric values, so the expected list must follow that order:
        // Str, Int, Agi. Together with the count of 3 this rules out a type used twice.
        Assert.Equal([HeroType.Str, HeroType.Int, HeroType.Agi], heroes.Select(h => h.heroType).Order());
        Assert.Equal(heroes.Count, heroes.Select(h => h.charaNumId).Distinct().Count());
        Assert.Equal(heroes.Count, heroes.Select(h => h.charaNameId).Distinct().Count());
        var effects = heroes.SelectMany(h => h.AllEffects).ToList();
        foreach (var kind in new[] { EffectType.PhyBonus, EffectType.MagicBonus, EffectType.BuffAura })
            Assert.Contains(effects, e => e.fxType == kind);
        Assert.Contains(effects, e => e.isImune);
        Assert.Contains(effects, e => e.isHomming);
        // A magic bonus counts for intelligence heroes only; elsewhere it would be a dead skill.
        Assert.All(heroes.Where(h => h.heroType != HeroType.Int), h => Assert.DoesNotContain(h.AllEffects, e => e.fxType == EffectType.MagicBonus));
    }

    [Theory]
    [MemberData(nameof(HeroFiles))]
    public void A_class_fits_its_controller(string file)
    {
        var hero = HeroClassLoader.Load(Path.Combine(ContentPaths.Heroes, file));
        var controller = AnimatorControllerLoader.Load(ContentPaths.Animator(hero.animator), Registry());
        // Guards the index on the next step, so a controller with too few layers fails with the
        // file's name rather than an out-of-range exception.
        Assert.True(controller.Layers.Count > ActionLayer, $"{file}: {hero.animator} has no layer {ActionLayer}");
        var actions = controller.Layers[ActionLayer];

        Assert.Empty(HeroAnimatorParameters.Missing(controller));
        // PlayedStates gives the names that come from the class's own data. They are looked up on
        // the action layer only, so a state of the same name on another layer does not count.
        foreach (var name in FixedStates.Concat(hero.PlayedStates()))
            Assert.True(actions.FindState(name) is not null, $"{file}: {hero.animator} has no state '{name}' on layer {ActionLayer}");
        // Skill n uses AllEffects[n], whose ids is n - 1: for i = 2, AllEffects[2].ids must be 1
        // and state S2 must be tagged "Skills". A class therefore needs at least four effects, and
        // index 0 is not checked here.
        for (int i = 1; i <= 3; i++)
        {
            Assert.Equal(i - 1, hero.AllEffects[i].ids);
            Assert.Equal("Skills", actions.FindState("S" + i)!.Tag);
        }
        foreach (var a in hero.weapon.actions) Assert.Equal("Attack", actions.FindState(a.targetAnimation)!.Tag);
        Assert.Contains(actions.FindState("death")!.Events, e => e.FunctionName == "OpenMenuLooser");

        HeroEventChecks.Check(file, hero, actions);
        HeroEventChecks.CheckComboChain(file, hero, actions);
    }

    static List<HeroClass> LoadHeroes() =>
        Directory.GetFiles(ContentPaths.Heroes, "*.json").Select(HeroClassLoader.Load).ToList();

    /// <summary>
    /// Lists the animator parameters a behaviour reads. A type without an arm yields nothing and
    /// passes unchecked, so a new behaviour that names a parameter needs its own arm.
    /// </summary>
    static IEnumerable<string> BehaviourParameters(StateBehaviour b) => b switch
    {
        KeepBool k => [k.boolName],
        KeepBoolEnter k => [k.boolName],
        DetectCombo d => [d.keyCombo, d.getCombo],
        _ => [],
    };
}
