/*
 * Checks that EnemyKindLoader rejects faulty enemy files and unfitting animator controllers with
 * messages that name the place of the fault, and that it accepts good ones. Inputs are made as
 * text: broken kinds are edits of the shipped knight file, and controllers come from a small JSON
 * template filled in by Controller and Slash. Valid is the knight with its rewards cut down to an
 * item known here, and Fix edits that text. Each theory row pairs one broken text with the parts
 * its message must contain.
 */
using Orvanta.Engine.Animation;
using Orvanta.Game.Content;
using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Items;
using Orvanta.Game.Player.Actions;

namespace Orvanta.Game.Tests.Content;

public class EnemyKindLoaderTests
{
    /// <summary>
    /// Only a name for messages: Parse is given the text itself, and each error has to start with
    /// this name.
    /// </summary>
    const string Source = "enemies/test.json";

    static readonly string Knight = File.ReadAllText(ContentPaths.Enemy("knight"));
    /// <summary>
    /// Holds items 1 and 2 only. The shipped knight also rewards items 3 and 4, so its rewards have
    /// to be replaced before it can load against this table.
    /// </summary>
    static readonly ItemDataBase Items = ItemDataBaseLoader.Parse("""
        { "itemBank": [
          { "nid": 1, "ItemName": "Small Potion", "Icon": "item.potion" },
          { "nid": 2, "ItemName": "Iron Shard", "Icon": "item.shard" } ] }
        """, "items/items.json");

    /// <summary>
    /// Looks for the text first, because Replace returns its input unchanged when nothing matches
    /// and the case would then test an unbroken file.
    /// </summary>
    static string Edit(string from, string to)
    {
        Assert.Contains(from, Knight);
        return Knight.Replace(from, to);
    }

    /// <summary>
    /// Swaps the whole rewards list, so the text here has to match the shipped file character for
    /// character, spaces included.
    /// </summary>
    static string Rewards(string rewards) => Edit(
        "\"rewardsKill\": [{\"item\": 3, \"amount\": 2}, {\"item\": 4, \"amount\": 1}, {\"item\": 1, \"amount\": 1}]", rewards);

    static string Valid => Rewards("\"rewardsKill\": [{\"item\": 1, \"amount\": 1}]");

    /// <summary>
    /// Works as Edit does but starts from Valid, so that unknown reward items add no faults of
    /// their own to the case.
    /// </summary>
    static string Fix(string from, string to)
    {
        Assert.Contains(from, Valid);
        return Valid.Replace(from, to);
    }

    // Each broken file, and what the message must name (the file is always named too).
    public static TheoryData<string, string[]> BrokenFiles() => new()
    {
        { Fix("\"sight\": 12", "\"sigth\": 12"), ["ai", "sigth"] },
        { Fix("\"maxHealth\": 160", "\"maxHealth\": 160, \"healthPoint\": 3"), ["stats", "healthPoint"] },
        { Fix("\"heroType\": \"Str\"", "\"heroType\": \"Mage\""), ["heroType"] },
        { Rewards("\"rewardsKill\": [{\"item\": 9, \"amount\": 1}]"), ["rewardsKill[0]", "item", "is 9", "items/items.json"] },
        { Rewards("\"rewardsKill\": [{\"item\": 1, \"amount\": 0}]"), ["rewardsKill[0] \"Small Potion\"", "amount"] },
        { Fix("\"headIndex\": [0]", "\"headIndex\": [6]"), ["headIndex[0]", "is 6"] },
        { Fix("\"legsIndex\": [4, 5]", "\"legsIndex\": []"), ["kind: legsIndex", "empty"] },
        { Fix("\"minAngle\": 0, \"maxAngle\": 25", "\"minAngle\": 40, \"maxAngle\": 25"), ["ai_attacks[1] \"attack_thrust\"", "maxAngle"] },
        { Fix("\"weight\": 3", "\"weight\": -1"), ["ai_attacks[0] \"attack_slash\"", "weight"] },
        { Fix("\"animator\": \"enemy-knight\"", "\"animator\": \"../heroes/knight\""), ["kind", "animator"] },
        { Fix("\"attachTo\": \"HandR\"", "\"attachTo\": \"Tail\""), ["weapons[0] \"Blade\"", "attachTo"] },
        { Fix("\"sounds\": [\"swing\", \"swing2\"]", "\"sounds\": [\"roar\"]"), ["sounds[0]", "roar"] },
        { Fix("\"name\": \"Visor\",", "\"name\": \"Helm\","), ["look.parts[1] \"Helm\"", "name"] },
        { Fix("\"isAlwaysRootMotion\": true", "\"isAlwaysRootMotion\": true, \"flight\": { \"waypoints\": [ { \"position\": [0, 2, 0] } ] }"),
            ["kind: canFly"] },
        { Fix("\"isAlwaysRootMotion\": true", "\"canFly\": true, \"flight\": { }"), ["waypoints"] },
        { Fix("\"isAlwaysRootMotion\": true", "\"canFly\": true, \"flight\": { \"waypoints\": [ { \"position\": [0, 2, 0], \"flyingParam\": 2 } ] }"),
            ["flight.waypoints[0]", "flyingParam"] },
        { Fix("\"poses\": {\"attack_slash\": \"Slash\"", "\"poses\": {\"attack_slash\": \"Wobble\""), ["look", "poses.attack_slash"] },
        { "{ \"enemyName\": \"x\" ", ["line"] },
        { "null", ["null"] },
    };

    /// <summary>
    /// For the row that rewards item 9, the message must hold the entry rewardsKill[0], the field
    /// item, the value 9 and the name of the item table that lacks it.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_names_the_file_entry_and_field(string json, string[] named)
    {
        var e = Assert.Throws<ContentException>(() => EnemyKindLoader.Parse(json, Source, Items));
        Assert.StartsWith(Source, e.Message);
        // Parts are looked for one by one, which leaves their order and the words between them
        // free.
        foreach (var part in named) Assert.Contains(part, e.Message);
    }

    [Fact]
    public void The_file_with_a_known_reward_loads_with_its_values()
    {
        var kind = EnemyKindLoader.Parse(Valid, Source, Items);
        Assert.Equal("Corrupted Knight", kind.enemyName);
        Assert.Equal(Source, kind.Source);
        Assert.Equal(160, kind.stats["maxHealth"]);
        Assert.False(kind.stats.ContainsKey("DefGrowth"));   // left out: the enemy keeps its default
        Assert.False(kind.ai.ContainsKey("frameCount"));
        // The attacks keep the order of the file. WithOneAttack depends on attack_slash being the
        // first.
        Assert.Equal(["attack_slash", "attack_thrust", "attack_cleave"], kind.ai_attacks.Select(a => a.targetAnim));
    }

    /// <summary>
    /// The states that the action layer has beside the attack. The case that renames death shows
    /// that the check asks for it by name.
    /// </summary>
    const string GoodStates = """
        { "name": "Empty Override", "loop": true },
        { "name": "damage_1" }, { "name": "death" }
        """;

    /// <summary>
    /// L1 to L4 are padding that puts Actions at index 5, the layer number named in the error for a
    /// missing state. With two dollar signs only double braces insert a value, so single ones stay
    /// plain JSON. Text given as extraParameters has to begin with a comma, since it follows the
    /// last parameter.
    /// </summary>
    static string Controller(string attackState, string extraParameters = "") => $$"""
        { "parameters": [ { "name": "vertical", "type": "float" }, { "name": "canMove", "type": "bool" }, { "name": "isAttack", "type": "bool" },
                          { "name": "lockOn", "type": "bool" } {{extraParameters}} ],
          "layers": [ { "name": "Base" }, { "name": "L1" }, { "name": "L2" }, { "name": "L3" }, { "name": "L4" },
                      { "name": "Actions", "states": [ {{GoodStates}}, {{attackState}} ] } ] }
        """;

    /// <summary>
    /// What an attack state needs besides its events: behaviours for canMove and isAttack, and a
    /// way back to the empty state. An attack without the behaviours is one of the broken cases.
    /// </summary>
    const string Keeps = """
        "behaviours": [ { "type": "KeepBool", "boolName": "canMove", "status": false }, { "type": "KeepBool", "boolName": "isAttack", "status": true } ],
        "transitions": [ { "to": "Empty Override", "exitTime": 0.9 } ]
        """;

    /// <summary>
    /// Wraps events in an attack state that otherwise fits. They land inside a JSON array, so a
    /// caller adding one to Closes has to start it with a comma.
    /// </summary>
    static string Slash(string events) => $$"""{ "name": "attack_slash", "events": [ {{events}} ], {{Keeps}} }""";

    /// <summary>
    /// A fitting pair of events. The closing one needs fireOnExit: the same pair without it is a
    /// broken case.
    /// </summary>
    const string Closes = """{ "time": 0.3, "function": "OpenDamageColliders" }, { "time": 0.6, "function": "CloseDamageColliders", "fireOnExit": true }""";

    // A controller that misses what the kind needs, and what the message must name.
    public static TheoryData<string, string[]> BrokenControllers() => new()
    {
        { Controller(Slash(Closes).Replace("attack_slash", "attack_slosh")), ["ai_attacks[0] \"attack_slash\"", "targetAnim", "no state of layer 5"] },
        { Controller("""{ "name": "attack_slash", "transitions": [ { "to": "Empty Override", "exitTime": 0.9 } ] }"""), ["attack_slash", "canMove", "isAttack"] },
        { Controller(Slash("""{ "time": 0.3, "function": "OpenDamageColliders" }, { "time": 0.6, "function": "CloseDamageColliders" }""")),
            ["state 'Actions/attack_slash'", "fireOnExit"] },
        { Controller(Slash(Closes + """, { "time": 0.2, "function": "FootStep" }""")), ["event FootStep at 0.2", "no enemy event"] },
        { Controller(Slash(Closes + """, { "time": 0.2, "function": "OpenParticle", "int": 0 }""")), ["event OpenParticle at 0.2", "ai_particles"] },
        { Controller(Slash(Closes + """, { "time": 0.2, "function": "OpenSound", "int": 2 }""")), ["event OpenSound at 0.2", "is 2"] },
        { Controller(Slash(Closes + """, { "time": 0.3, "function": "OpenDamageColliders", "int": 2 }""")), ["event OpenDamageColliders at 0.3", "is 2"] },
        { Controller(Slash(Closes + """, { "time": 0.4, "function": "OpenShake" }""")), ["event OpenShake", "camShake"] },
        { Controller(Slash(Closes)).Replace("{ \"name\": \"death\" }", "{ \"name\": \"dying\" }"), ["has no state 'death'"] },
        { Controller(Slash(Closes)).Replace("{ \"name\": \"lockOn\", \"type\": \"bool\" }", "{ \"name\": \"lockOn\", \"type\": \"int\" }"), ["bool parameter 'lockOn'"] },
    };

    [Theory]
    [MemberData(nameof(BrokenControllers))]
    public void A_controller_missing_what_the_kind_needs_is_named(string controllerJson, string[] named)
    {
        var kind = WithOneAttack();
        // Parsing stays outside Assert.Throws, because the controller has to be readable by itself
        // and only the check against the kind may fail.
        var controller = AnimatorControllerLoader.Parse(controllerJson, "animators/test.json", Registry());
        var e = Assert.Throws<ContentException>(() => EnemyKindLoader.CheckController(kind, controller));
        Assert.StartsWith(Source, e.Message);
        foreach (var part in named) Assert.Contains(part, e.Message);
    }

    /// <summary>
    /// Passes when nothing is thrown. It also shows that the unedited template fits, so the broken
    /// cases fail because of their edits.
    /// </summary>
    [Fact]
    public void A_fitting_controller_passes() =>
        EnemyKindLoader.CheckController(WithOneAttack(), AnimatorControllerLoader.Parse(Controller(Slash(Closes)), "animators/test.json", Registry()));

    static EnemyKind WithOneAttack()
    {
        var kind = EnemyKindLoader.Parse(Valid, Source, Items);
        // Drops attack_thrust and attack_cleave and keeps attack_slash at index 0. The test
        // controllers have just one attack state, so the other two would add faults of their own.
        kind.ai_attacks.RemoveRange(1, 2);
        return kind;
    }

    /// <summary>
    /// Gives the parser the behaviour types that the controller text names, such as KeepBool.
    /// </summary>
    static StateBehaviourRegistry Registry()
    {
        var registry = new StateBehaviourRegistry();
        PlayerBehaviours.Register(registry);
        return registry;
    }
}
