/*
 * Checks how controller JSON becomes an AnimatorController and how mistakes in it are reported.
 * Valid input is the sample file and a small one-layer text, whose contents are read back. Two
 * tables pair a malformed state or a malformed controller with a fragment of the message that the
 * AnimatorControllerException must carry. The inline texts pass through AnimKit, which names their
 * source test.json and supplies the behaviour registry. The last tests use real paths: one that
 * does not exist, and one loaded twice through the engine's animation system.
 */
using System.Numerics;
using Orvanta.Engine.Animation;

namespace Orvanta.Engine.Tests.Animation;

public sealed class ControllerLoadTests
{
    [Fact]
    public void The_sample_controller_loads_with_everything_it_declares()
    {
        var c = AnimKit.Sample();
        Assert.Equal("sample-hero", c.Name);
        Assert.Equal(6, c.Layers.Count);
        Assert.True(c.FindParameter("onGround")!.DefaultBool);
        Assert.Equal(1f, c.FindParameter("attackSpeed")!.DefaultFloat);
        Assert.Equal(AnimatorParameterKind.Trigger, c.FindParameter("hit")!.Kind);

        var actions = c.Layers[5];
        Assert.Equal("Empty Override", actions.DefaultState!.Name);
        // A layer may have no default state, so code that reads DefaultState must allow for null.
        // This one also starts at weight 0.
        Assert.Null(c.Layers[1].DefaultState);
        Assert.Equal(0f, c.Layers[1].DefaultWeight);

        var attack = c.FindState("Attack1")!;
        Assert.Same(actions, attack.Layer);
        Assert.Equal(("Attack", 1f, false), (attack.Tag, attack.Length, attack.Loop));
        // Names in the JSON are resolved while loading: the speed parameter here and the
        // transition's destination below are objects, not strings, which is why a misspelt name
        // can be refused at load time.
        Assert.Equal("attackSpeed", attack.SpeedParameter!.Name);
        Assert.Equal(new[] { "OpenSound", "OpenDamageColliders", "CloseDamageColliders" }, attack.Events.Select(e => e.FunctionName));
        // An event carries at most one argument, and ArgumentKind tells which of the parameter
        // properties holds it, here the int 1.
        Assert.Equal((AnimationEventArgument.Int, 1), (attack.Events[0].ArgumentKind, attack.Events[0].IntParameter));
        Assert.True(attack.Events[2].FireOnExit);
        Assert.Equal(new Vector3(0, 0, 2), attack.RootMotion!.Keys[1].Velocity);
        Assert.Equal(new[] { "KeepBool", "DetectCombo" }, attack.Behaviours.Select(b => b.Name));
        var exit = Assert.Single(attack.Transitions);
        // With a length of 1, leaving at 0.9 and fading for 0.1 finishes the attack at 1.0. The
        // behaviour tests time their steps by these numbers, so a change to the sample's Attack1
        // moves them as well.
        Assert.Equal(("Empty Override", true, 0.9f, 0.1f), (exit.Destination.Name, exit.HasExitTime, exit.ExitTime, exit.Duration));

        // Any-state transitions belong to the layer and not to a state. The first may not enter
        // death again while death plays; the second may restart its own destination.
        var toDeath = actions.AnyStateTransitions[0];
        Assert.Equal(("death", ConditionMode.IsTrue, false), (toDeath.Destination.Name, toDeath.Conditions[0].Mode, toDeath.CanTransitionToSelf));
        Assert.True(actions.AnyStateTransitions[1].CanTransitionToSelf);
    }

    [Fact]
    public void Events_are_kept_in_time_order_and_each_animator_gets_its_own_behaviours()
    {
        var c = AnimKit.OneLayer("""
            [ { "name": "A", "events": [ { "time": 0.9, "function": "Mark", "string": "c" }, { "time": 0.1, "function": "Mark", "string": "a" },
                                         { "time": 0.9, "function": "Mark", "string": "d" }, { "time": 0.5, "function": "Mark", "string": "b" } ],
                "behaviours": [ { "type": "KeepBool", "boolName": "b", "status": true, "resetOnExit": false } ] } ]
            """, """[ { "name": "b", "type": "bool" } ]""");
        // The JSON lists the times 0.9, 0.1, 0.9 and 0.5 with the texts c, a, d and b. Ordering by
        // time gives a and b, then c and d, which share 0.9 and keep the order in which they were
        // written. A sort that is not stable could swap those two.
        Assert.Equal("abcd", string.Concat(c.FindState("A")!.Events.Select(e => e.StringParameter)));

        using var t = new TestEngine();
        // Both animators play the same controller object. A behaviour has fields that can be
        // changed, so a shared instance would let one character's change reach the other.
        var first = AnimKit.Spawn(t, c).Animator.GetBehaviour<KeepBool>()!;
        var second = AnimKit.Spawn(t, c).Animator.GetBehaviour<KeepBool>()!;
        Assert.NotSame(first, second);
        // The JSON sets status and resetOnExit to the opposite of KeepBool's own defaults, false
        // and true, so these values can only have come through the load into the second instance.
        Assert.Equal(("b", true, false), (second.boolName, second.status, second.resetOnExit));
    }

    // A second state "S" (or the JSON given in full) in a layer "L" next to a plain state "A".
    public static TheoryData<string, string> BadStates => new()
    {
        { """{ "name": "S", "length": 0 }""", "state 'L/S', field 'length': must be from 0.01 to 3600, found 0" },
        { """{ "name": "S", "length": "long" }""", "state 'L/S', field 'length': expected a number, found \"long\"" },
        { """{ "name": "S", "lenght": 1 }""", "state 'L/S', field 'lenght': unknown field" },
        { """{ "name": "S", "length": 1, "length": 2 }""", "state 'L/S', field 'length': given twice" },
        { """{ "name": "S", "tag": 5 }""", "state 'L/S', field 'tag': expected a string" },
        { """{ "name": "S", "loop": "yes" }""", "state 'L/S', field 'loop': expected true or false" },
        { """{ "name": "S", "speed": -1 }""", "state 'L/S', field 'speed': must be from 0 to 100" },
        { """{ "name": "S", "speedParameter": "b" }""", "state 'L/S', field 'speedParameter': 'b' is a bool parameter; expected float" },
        { """{ "name": "S", "speedParameter": "zz" }""", "state 'L/S', field 'speedParameter': no parameter is named 'zz'" },
        { """{ "name": "A" }""", "layer 'L', field 'states[1].name': another state of layer 'L' is named 'A'" },
        { """{ "tag": "x" }""", "layer 'L', field 'states[1].name': is required" },
        { """{ "name": "S", "events": [ { "time": 1.5, "function": "X" } ] }""", "state 'L/S', field 'events[0].time': must be from 0 to 1" },
        { """{ "name": "S", "events": [ { "time": 0.5 } ] }""", "state 'L/S', field 'events[0].function': is required" },
        { """{ "name": "S", "events": [ { "time": 0.5, "function": "Open Colliders" } ] }""", "field 'events[0].function': 'Open Colliders' is not a method name" },
        { """{ "name": "S", "events": [ { "time": 0.5, "function": "X", "int": 1, "string": "a" } ] }""", "state 'L/S', field 'events[0]': give at most one" },
        { """{ "name": "S", "events": [ { "time": 0.5, "function": "X", "int": 1.5 } ] }""", "field 'events[0].int': expected a whole number, found 1.5" },
        { """{ "name": "S", "events": [ { "time": 0.5, "function": "X", "float": "1" } ] }""", "field 'events[0].float': expected a number" },
        { """{ "name": "S", "events": [ { "time": 0.5, "function": "X", "fireOnExit": 1 } ] }""", "field 'events[0].fireOnExit': expected true or false" },
        { """{ "name": "S", "events": [ 5 ] }""", "state 'L/S', field 'events[0]': expected an object, found 5" },
        { """{ "name": "S", "events": { "time": 1 } }""", "state 'L/S', field 'events': expected a list" },
        { """{ "name": "S", "rootMotion": [] }""", "state 'L/S', field 'rootMotion': needs at least one key" },
        { """{ "name": "S", "rootMotion": [ { "time": 0.5 }, { "time": 0.2 } ] }""", "field 'rootMotion[1].time': keys must be in time order" },
        { """{ "name": "S", "rootMotion": [ { "time": 0, "velocity": [1, 2] } ] }""", "field 'rootMotion[0].velocity': expected [x, y, z] as three numbers" },
        { """{ "name": "S", "rootMotion": [ { "time": 0, "speed": 2 } ] }""", "field 'rootMotion[0].speed': unknown field" },
        { """{ "name": "S", "transitions": [ { "to": "Nowhere", "exitTime": 1 } ] }""", "state 'L/S', field 'transitions[0].to': layer 'L' has no state 'Nowhere'" },
        { """{ "name": "S", "transitions": [ { "to": "A" } ] }""", "state 'L/S', field 'transitions[0]': needs conditions or an exit time" },
        { """{ "name": "S", "transitions": [ { "to": "A", "exitTime": 0.5, "hasExitTime": false } ] }""", "field 'transitions[0].exitTime': is given but \"hasExitTime\" is false" },
        { """{ "name": "S", "transitions": [ { "to": "A", "exitTime": 1, "duration": -1 } ] }""", "field 'transitions[0].duration': must be from 0 to 100" },
        { """{ "name": "S", "transitions": [ { "to": "A", "exitTime": 1, "toSelf": true } ] }""", "field 'transitions[0].toSelf': unknown field" },
        { """{ "name": "S", "transitions": [ { "to": "A", "conditions": [ { "parameter": "n", "mode": "true" } ] } ] }""",
            "field 'transitions[0].conditions[0].mode': int 'n' is tested with \"greater\", \"less\", \"equals\" or \"notEquals\", found \"true\"" },
        { """{ "name": "S", "transitions": [ { "to": "A", "conditions": [ { "parameter": "n", "mode": "greater" } ] } ] }""",
            "field 'transitions[0].conditions[0].value': is required" },
        { """{ "name": "S", "transitions": [ { "to": "A", "conditions": [ { "parameter": "b", "mode": "yes" } ] } ] }""",
            "field 'transitions[0].conditions[0].mode': a bool is tested with \"true\" or \"false\", found \"yes\"" },
        { """{ "name": "S", "transitions": [ { "to": "A", "conditions": [ { "parameter": "b", "mode": "true", "value": 1 } ] } ] }""",
            "field 'transitions[0].conditions[0].value': bool 'b' is tested with \"mode\" alone" },
        { """{ "name": "S", "transitions": [ { "to": "A", "conditions": [ { "parameter": "t", "mode": "false" } ] } ] }""",
            "field 'transitions[0].conditions[0].mode': a trigger is tested with \"true\"" },
        { """{ "name": "S", "transitions": [ { "to": "A", "conditions": [ { "parameter": "x", "mode": "true" } ] } ] }""",
            "field 'transitions[0].conditions[0].parameter': no parameter is named 'x'" },
        { """{ "name": "S", "behaviours": [ { "type": "Nope" } ] }""", "state 'L/S', field 'behaviours[0].type': no behaviour is registered as 'Nope' (registered: KeepBool" },
        { """{ "name": "S", "behaviours": [ { "type": "KeepBool", "boolName": 3 } ] }""", "field 'behaviours[0].boolName': expected a string, found 3" },
        { """{ "name": "S", "behaviours": [ { "type": "KeepBool", "boolName": "b", "colour": 1 } ] }""", "field 'behaviours[0].colour': KeepBool has no public field" },
        { """{ "name": "S", "behaviours": [ { "type": "KeepBool", "boolName": "n" } ] }""", "state 'L/S', field 'behaviours[0]': boolName 'n' is not a bool parameter" },
        { """{ "name": "S", "behaviours": [ { "type": "DetectCombo", "NextInt": "two" } ] }""", "field 'behaviours[0].NextInt': expected a whole number" },
    };

    /// <summary>
    /// Fragments may leave out the state's place where the field path is enough. Two rows depend on
    /// AnimKit: the one for 'Nope' expects KeepBool at the head of the registered names, where
    /// Registry() adds it, and the one giving KeepBool the int 'n' gets its wording from
    /// KeepBool.Check. Behaviour settings are matched to public fields by name, so renaming
    /// boolName or NextInt in those classes breaks rows of this table.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadStates))]
    public void Malformed_states_are_refused_naming_the_file_the_state_and_the_field(string state, string fragment)
    {
        // With two dollar signs, single braces are plain JSON and {{state}} is filled in. The
        // row's state comes second, after A, which is why a nameless one is reported as states[1],
        // and A gives the transitions a valid target. Parameters b, n and t offer a bool, an int
        // and a trigger for the rows to misuse.
        string json = $$"""
            { "parameters": [ { "name": "b", "type": "bool" }, { "name": "n", "type": "int" }, { "name": "f", "type": "float" }, { "name": "t", "type": "trigger" } ],
              "layers": [ { "name": "L", "states": [ { "name": "A" }, {{state}} ] } ] }
            """;
        var e = Assert.Throws<AnimatorControllerException>(() => AnimKit.Parse(json));
        // The name handed to Parse opens the message. A length of 0 gives "test.json: state 'L/S',
        // field 'length': must be from 0.01 to 3600, found 0", which begins with the file and
        // contains the fragment.
        Assert.StartsWith("test.json: ", e.Message);
        Assert.Contains(fragment, e.Message);
    }

    /// <summary>
    /// These rows are whole documents, since the mistake may lie outside any state. The first is
    /// not JSON, so its message gives a line and column where the others name a controller,
    /// parameter, layer or state. Any-state entries must have conditions and do not accept
    /// exitTime. The last row shows that a transition finds its target within its own layer: A
    /// exists in L, yet B in M cannot go to it.
    /// </summary>
    public static TheoryData<string, string> BadControllers => new()
    {
        { "not json", "test.json, line 1, column 2: " },
        { "[]", "test.json: controller: expected an object" },
        { """{ "layers": [] }""", "test.json: controller, field 'layers': needs at least one layer" },
        { """{ "layers": [ { "name": "L" } ], "params": [] }""", "controller, field 'params': unknown field" },
        { """{ "parameters": [ { "type": "int" } ], "layers": [ { "name": "L" } ] }""", "controller, field 'parameters[0].name': is required" },
        { """{ "parameters": [ { "name": "p", "type": "double" } ], "layers": [ { "name": "L" } ] }""", "parameter 'p', field 'type': expected bool, int, float or trigger, found \"double\"" },
        { """{ "parameters": [ { "name": "p", "type": "bool" }, { "name": "p", "type": "int" } ], "layers": [ { "name": "L" } ] }""", "parameter 'p', field 'name': another parameter has this name" },
        { """{ "parameters": [ { "name": "p", "type": "trigger", "default": true } ], "layers": [ { "name": "L" } ] }""", "parameter 'p', field 'default': a trigger always starts unset" },
        { """{ "parameters": [ { "name": "p", "type": "int", "default": 0.5 } ], "layers": [ { "name": "L" } ] }""", "parameter 'p', field 'default': expected a whole number" },
        { """{ "parameters": [ { "name": "p", "type": "bool", "default": 1 } ], "layers": [ { "name": "L" } ] }""", "parameter 'p', field 'default': expected true or false" },
        { """{ "layers": [ { "name": "L", "weight": 2 } ] }""", "layer 'L', field 'weight': must be from 0 to 1, found 2" },
        { """{ "layers": [ { "name": "" } ] }""", "controller, field 'layers[0].name': must not be empty" },
        { """{ "layers": [ { "name": "L" }, { "name": "L" } ] }""", "layer 'L', field 'name': another layer has this name" },
        { """{ "layers": [ { "name": "L", "defaultState": "X", "states": [ { "name": "A" } ] } ] }""", "layer 'L', field 'defaultState': layer 'L' has no state 'X'" },
        { """{ "layers": [ { "name": "L", "states": [ { "name": "A" } ], "anyState": [ { "to": "A" } ] } ] }""", "layer 'L', field 'anyState[0]': an any-state transition needs conditions" },
        { """{ "layers": [ { "name": "L", "states": [ { "name": "A" } ], "anyState": [ { "to": "A", "exitTime": 1 } ] } ] }""", "layer 'L', field 'anyState[0].exitTime': unknown field" },
        { """{ "layers": [ { "name": "L", "states": [ { "name": "A" } ] }, { "name": "M", "states": [ { "name": "B", "transitions": [ { "to": "A", "exitTime": 1 } ] } ] } ] }""",
            "state 'M/B', field 'transitions[0].to': layer 'M' has no state 'A'" },
    };

    [Theory]
    [MemberData(nameof(BadControllers))]
    public void Malformed_controllers_are_refused_naming_the_place_and_the_field(string json, string fragment)
    {
        var e = Assert.Throws<AnimatorControllerException>(() => AnimKit.Parse(json));
        Assert.Contains(fragment, e.Message);
    }

    [Fact]
    public void A_missing_file_is_refused_naming_it()
    {
        // The folder name holds a fresh GUID and the folder is never created, so folder and file
        // are both missing. The loader has to report either with its own exception type, not with
        // one from the file system.
        string path = Path.Combine(Path.GetTempPath(), "orvanta-missing-" + Guid.NewGuid().ToString("N"), "hero.json");
        var e = Assert.Throws<AnimatorControllerException>(() => AnimatorControllerLoader.Load(path));
        // Load names the source by the path it was given, in the place where Parse puts the name
        // passed to it.
        Assert.StartsWith(path + ": ", e.Message);
    }

    [Fact]
    public void The_system_loads_each_file_once()
    {
        using var t = new TestEngine();
        // The sample uses KeepBool and DetectCombo, and a type that is not registered is refused,
        // so both must be known before the first load. The engine's registry is separate from the
        // one AnimKit builds.
        t.Engine.Animation.Behaviours.Register<KeepBool>();
        t.Engine.Animation.Behaviours.Register<DetectCombo>();
        var first = t.Engine.Animation.LoadController(AnimKit.SamplePath);
        // Path.Combine keeps the "." segment, so this is the same file under another spelling.
        // Getting the same object back shows that the system compares resolved paths and not the
        // text it was given.
        Assert.Same(first, t.Engine.Animation.LoadController(Path.Combine(Path.GetDirectoryName(AnimKit.SamplePath)!, ".", "sample-hero.json")));
        Assert.Throws<AnimatorControllerException>(() => t.Engine.Animation.LoadController(""));
    }
}
