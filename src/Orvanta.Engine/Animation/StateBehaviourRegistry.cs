/*
 * Maps case-sensitive names to behaviour types and factories, so that a name can be turned into a
 * new StateBehaviour. Register fills the map and TryGet reads it.
 */
namespace Orvanta.Engine.Animation;

/// <summary>The behaviour classes controller files may name, by name.</summary>
public sealed class StateBehaviourRegistry
{
    readonly Dictionary<string, (Type Type, Func<StateBehaviour> Factory)> entries = new(StringComparer.Ordinal);

    /// <summary>Registers <typeparamref name="T"/> under <paramref name="name"/> (its class name by default).</summary>
    public void Register<T>(string? name = null) where T : StateBehaviour, new()
    {
        name ??= typeof(T).Name;
        // Repeating a name for the same type is harmless; only a different type throws, leaving
        // the first entry in place.
        if (entries.TryGetValue(name, out var existing) && existing.Type != typeof(T))
            throw new InvalidOperationException($"Behaviour name '{name}' is already registered for {existing.Type.Name}.");
        entries[name] = (typeof(T), static () => new T());
    }

    public IEnumerable<string> Names => entries.Keys;

    internal bool TryGet(string name, out Type type, out Func<StateBehaviour> factory)
    {
        if (entries.TryGetValue(name, out var entry))
        {
            (type, factory) = entry;
            return true;
        }
        // Both outputs are null on a miss despite their non-null types, so callers must test the
        // result first.
        type = null!;
        factory = null!;
        return false;
    }
}
