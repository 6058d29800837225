namespace Orvanta.Engine.Core;

/// <summary>How a world treats a second instance of a type that should have one.</summary>
public enum DuplicateRule
{
    /// <summary>The first instance stays; a later one removes its own object (managers that survive scene loads).</summary>
    KeepFirst,
    /// <summary>The newest instance becomes the one looked up, as assigning a static field would; the older stays where it is.</summary>
    TakeOver,
}

/// <summary>
/// The single instances of a world, by the type they were registered under (a class or a contract
/// interface). Each world has its own, so two engines or parallel tests never share managers.
/// An instance that is destroyed or being destroyed reads as absent.
/// </summary>
public sealed class InstanceRegistry
{
    readonly Dictionary<Type, Component> instances = new();

    internal InstanceRegistry() { }

    /// <summary>
    /// Makes <paramref name="instance"/> the instance of <typeparamref name="T"/> under <paramref name="rule"/>.
    /// Returns whether it is the instance now. Under <see cref="DuplicateRule.KeepFirst"/> a refused
    /// duplicate's object is destroyed at the end of the frame.
    /// </summary>
    public bool Register<T>(T instance, DuplicateRule rule) where T : class
    {
        if (instance is not Component component)
            throw new ArgumentException($"Only components can be single instances; {instance.GetType().Name} is not one.", nameof(instance));
        if (component.GameObject is null)
            throw new InvalidOperationException($"{component.GetType().Name} must be on an object before it registers as the instance of {typeof(T).Name}.");
        var current = Get<T>() as Component;
        if (current is not null && current != component && rule == DuplicateRule.KeepFirst)
        {
            component.World.Destroy(component.GameObject);
            return false;
        }
        instances[typeof(T)] = component;
        return true;
    }

    /// <summary>The live instance registered under <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class
    {
        if (!instances.TryGetValue(typeof(T), out var c)) return null;
        if (IsLive(c)) return (T)(object)c;
        instances.Remove(typeof(T));
        return null;
    }

    static bool IsLive(Component c) => !c.IsDestroyingOrDestroyed && c.GameObject.IsAlive;
}
