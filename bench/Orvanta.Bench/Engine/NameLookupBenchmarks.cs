/*
 * Compares string lookups with pre-resolved handles for input buttons and animator parameters.
 * Setup builds an engine and one animator whose controller is generated from the Parameters list,
 * then resolves both lists into handle arrays in the same order. Each name and handle pair
 * therefore does the same operations on the same engine state, and only the key differs.
 */
using BenchmarkDotNet.Attributes;
using Orvanta.Engine;
using Orvanta.Engine.Animation;
using Orvanta.Engine.Input;
using Orvanta.Engine.Storage;

namespace Orvanta.Bench.Engine;

/// <summary>
/// The hero's per-frame reads, by name against handles resolved once: eight virtual inputs and
/// eight animator parameters. Goal: handles faster than names, neither allocating.
/// </summary>
[MemoryDiagnoser]
public class NameLookupBenchmarks
{
    static readonly string[] Buttons = ["RB", "S1", "S2", "S3", "roll", "useItem", "DF", "Lock"];
    static readonly string[] Parameters = ["vertical", "horizontal", "onGround", "lockOn", "isGuard", "canMove", "interacting", "comboId"];

    GameEngine engine = null!;
    Animator animator = null!;
    InputButton[] buttonHandles = [];
    AnimatorParameterId[] parameterHandles = [];

    [GlobalSetup]
    public void Setup()
    {
        var folder = Path.Combine(Path.GetTempPath(), "orvanta-bench-" + Guid.NewGuid().ToString("N"));
        engine = new GameEngine(new EngineOptions(StoragePaths.ForDataDir(folder)) { Headless = true });
        // Builds one declaration per name, such as { "name": "vertical", "type": "int" }. All are
        // ints, whatever the name suggests, because the parameter benchmarks use only GetInt and
        // SetInt. Doubled braces in the interpolated string give literal ones.
        string json = "{ \"parameters\": [" + string.Join(", ", Parameters.Select(p => $"{{ \"name\": \"{p}\", \"type\": \"int\" }}")) +
            "], \"layers\": [ { \"name\": \"Base\" } ] }";
        animator = engine.World.CreateObject("hero").AddComponent<Animator>();
        animator.Controller = AnimatorControllerLoader.Parse(json, "bench.json", engine.Animation.Behaviours);
        buttonHandles = Buttons.Select(engine.Input.ResolveButton).ToArray();
        // Needs the controller assigned first, since that is what declares the parameters being
        // resolved.
        parameterHandles = Parameters.Select(animator.ResolveParameter).ToArray();
        engine.Tick(1f / 60);
    }

    /// <summary>
    /// The only baseline in the class, so ratios on the parameter rows are also relative to this
    /// one. Compare those two rows with each other.
    /// </summary>
    [Benchmark(Baseline = true, Description = "8 buttons by name")]
    public int ButtonsByName()
    {
        int held = 0;
        foreach (string name in Buttons) if (engine.Input.GetButtonDown(name)) held++;
        return held;
    }

    [Benchmark(Description = "8 buttons by handle")]
    public int ButtonsByHandle()
    {
        int held = 0;
        foreach (var handle in buttonHandles) if (engine.Input.GetButtonDown(handle)) held++;
        return held;
    }

    [Benchmark(Description = "8 parameters by name")]
    public int ParametersByName()
    {
        // One read and one write per name. The values carry over between calls, so each write
        // stores a new number.
        foreach (string name in Parameters) animator.SetInt(name, animator.GetInt(name) + 1);
        return animator.GetInt(Parameters[0]);
    }

    [Benchmark(Description = "8 parameters by handle")]
    public int ParametersByHandle()
    {
        foreach (var handle in parameterHandles) animator.SetInt(handle, animator.GetInt(handle) + 1);
        return animator.GetInt(parameterHandles[0]);
    }
}
