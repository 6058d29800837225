using System.Globalization;
using System.Runtime.CompilerServices;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Tests.Animation;

/// <summary>Controllers and animated objects for the animation tests.</summary>
internal static class AnimKit
{
    public static string SamplePath => Path.Combine(Folder(), "sample-hero.json");

    public static StateBehaviourRegistry Registry()
    {
        var r = new StateBehaviourRegistry();
        r.Register<KeepBool>();
        r.Register<DetectCombo>();
        r.Register<MomentRecorder>();
        r.Register<ThrowingBehaviour>();
        return r;
    }

    public static AnimatorController Sample() => AnimatorControllerLoader.Load(SamplePath, Registry());

    public static AnimatorController Parse(string json) => AnimatorControllerLoader.Parse(json, "test.json", Registry());

    /// <summary>A controller of one layer "L" with these states (a JSON list) and parameters.</summary>
    public static AnimatorController OneLayer(string states, string parameters = "[]") =>
        Parse($$"""{ "parameters": {{parameters}}, "layers": [ { "name": "L", "states": {{states}} } ] }""");

    /// <summary>An object with an <see cref="EventLog"/> and an animator playing <paramref name="controller"/>.</summary>
    public static (Animator Animator, EventLog Log) Spawn(TestEngine t, AnimatorController controller, string name = "hero")
    {
        var go = t.Engine.World.CreateObject(name);
        var log = go.AddComponent<EventLog>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, log);
    }

    /// <summary>Advances in equal steps (the animator directly, not through the engine).</summary>
    public static void Run(this Animator animator, float seconds, float step)
    {
        int steps = (int)MathF.Round(seconds / step);
        for (int i = 0; i < steps; i++) animator.Advance(step);
    }

    /// <summary>A number as JSON writes it, whatever the culture.</summary>
    public static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);

    static string Folder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}

/// <summary>Receives the events the tests use and keeps them, with behaviour moments, in order.</summary>
internal sealed class EventLog : Component
{
    public readonly List<string> Entries = new();

    public void Add(string entry) => Entries.Add(entry);
    public void Clear() => Entries.Clear();

    void Mark(string label) => Entries.Add(label);
    void FootStep(int foot) => Entries.Add($"FootStep({foot})");
    void OpenSound(int index) => Entries.Add($"OpenSound({index})");
    void OpenDamageColliders() => Entries.Add("Open");
    void CloseDamageColliders() => Entries.Add("Close");
    void OpenDamageAreaColliders(int index) => Entries.Add($"OpenArea({index})");
    void CloseDamageAreaColliders() => Entries.Add("CloseArea");
    void On_Enable(int id) => Entries.Add($"On_Enable({id})");
    void On_Disable(int id) => Entries.Add($"On_Disable({id})");
    void OpenMenuLooser() => Entries.Add("OpenMenuLooser");
}

/// <summary>Sets a bool every update of its state and the opposite when the state ends.</summary>
public sealed class KeepBool : StateBehaviour
{
    public string boolName = "";
    public bool status;
    public bool resetOnExit = true;

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) => animator.SetBool(boolName, status);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (resetOnExit) animator.SetBool(boolName, !status);
    }

    public override string? Check(AnimatorController controller) =>
        controller.FindParameter(boolName)?.Kind == AnimatorParameterKind.Bool ? null : $"boolName '{boolName}' is not a bool parameter";
}

/// <summary>When an attack state ends, turns the combo counter into the follow-up selector.</summary>
public sealed class DetectCombo : StateBehaviour
{
    public string keyCombo = "comboId";
    public string getCombo = "getCombo";
    public int NextInt = 2;
    public bool isReset;

    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) =>
        animator.SetInt(getCombo, !isReset && animator.GetInt(keyCombo) >= NextInt ? NextInt : 0);
}

/// <summary>Writes its moments into the object's <see cref="EventLog"/>.</summary>
public sealed class MomentRecorder : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => Write(animator, state, "enter");
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) => Write(animator, state, "update");
    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Write(animator, state, "exit");

    static void Write(Animator animator, AnimatorStateInfo state, string moment) =>
        animator.GetComponent<EventLog>()?.Add($"{state.Name}.{moment}");
}

public sealed class ThrowingBehaviour : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => throw new InvalidOperationException("behaviour broke");
}
