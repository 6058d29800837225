using Orvanta.Engine.Core;

namespace Orvanta.Engine.Animation;

// Animation events sent by method name to the components of the animated object.
public sealed partial class Animator
{
    /// <summary>
    /// Whether a component of this type has a method that would receive <paramref name="e"/> (by the
    /// rules of the event dispatch), so content checks can find events nothing answers.
    /// </summary>
    public static bool CanReceive(Type componentType, AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        ArgumentNullException.ThrowIfNull(e);
        return typeof(Component).IsAssignableFrom(componentType) && EventReceivers.Find(componentType, e) is not null;
    }
    internal void Dispatch(AnimationEvent e)
    {
        var components = GameObject.Components;
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            var call = EventReceivers.Find(c.GetType(), e);
            if (call is null) continue;
            received = true;
            try { call(c, e); }
            catch (Exception ex)
            {
                Log.Error($"Animation event {e.FunctionName} of {e.State} on '{GameObject.Name}': {c.GetType().Name} failed: {ex.GetType().Name}: {ex.Message}");
            }
        }
        if (!received && FirstWarning(WarningKind.Event, e.FunctionName))
            Log.Warning($"Animation event '{e.FunctionName}' of {e.State} on '{GameObject.Name}' has no receiver: no enabled component there has a method " +
                $"{e.FunctionName} taking nothing, an int, a float, a string or an AnimationEvent.");
    }
}
