using Orvanta.Engine.Core;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Animation;

/// <summary>
/// Advances every enabled animator once per frame pass by the scaled frame time, in creation order
/// (the engine runs it after the frame moments and routines). Also holds the behaviour classes
/// controller files may name and the controllers loaded so far.
/// </summary>
public sealed class AnimationSystem : IFrameService
{
    readonly World world;
    readonly Dictionary<string, AnimatorController> loaded = new(StringComparer.Ordinal);

    public AnimationSystem(World world) => this.world = world;

    /// <summary>Behaviour classes by name; register them before loading controllers that use them.</summary>
    public StateBehaviourRegistry Behaviours { get; } = new();

    /// <summary>Loads a controller file once and shares it (by full path) with every later caller.</summary>
    /// <exception cref="AnimatorControllerException">The file is missing or malformed; the message names the file, the state and the field.</exception>
    public AnimatorController LoadController(string path)
    {
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new AnimatorControllerException($"{path}: not a usable file path: {e.Message}", e);
        }
        if (loaded.TryGetValue(full, out var controller)) return controller;
        controller = AnimatorControllerLoader.Load(full, Behaviours);
        loaded[full] = controller;
        return controller;
    }

    public void Advance(Clock clock)
    {
        var animators = world.ComponentsOfExactType(typeof(Animator));
        float dt = clock.DeltaTime;
        for (int i = 0; i < animators.Count; i++)
        {
            var animator = (Animator)animators[i];
            if (animator.IsActiveAndEnabled) animator.Advance(dt);
        }
    }
}
