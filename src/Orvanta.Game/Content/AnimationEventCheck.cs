using Orvanta.Engine.Animation;

namespace Orvanta.Game.Content;

/// <summary>
/// Finds animation events that nothing would receive: the engine sends an event by method name to
/// the components of the animated object, and a misspelt name only warns once at run time.
/// </summary>
public static class AnimationEventCheck
{
    /// <summary>The events of the animator's controller that no component of its object receives, one line each.</summary>
    public static IEnumerable<string> Faults(Animator animator)
    {
        if (animator.Controller is not { } controller) return [];
        var types = animator.GameObject.Components.Select(c => c.GetType()).Distinct().ToList();
        return Faults(controller, types, animator.GameObject.Name);
    }

    /// <summary>
    /// The events of <paramref name="controller"/> that none of <paramref name="receivers"/> (component
    /// types on the object named <paramref name="objectName"/>) receives: file, state and event per line.
    /// </summary>
    public static IEnumerable<string> Faults(AnimatorController controller, IReadOnlyCollection<Type> receivers, string objectName)
    {
        foreach (var layer in controller.Layers)
            foreach (var state in layer.States)
                foreach (var e in state.Events)
                {
                    bool received = false;
                    foreach (var type in receivers)
                        if (Animator.CanReceive(type, e)) { received = true; break; }
                    if (!received)
                        yield return $"{controller.SourceName}: state '{state.Path}': event '{e.FunctionName}' at {e.Time:0.###} has no receiver on '{objectName}' " +
                            $"({string.Join(", ", receivers.Select(t => t.Name))})";
                }
    }
}
