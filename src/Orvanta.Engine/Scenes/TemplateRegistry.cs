using Orvanta.Engine.Core;

namespace Orvanta.Engine.Scenes;

/// <summary>
/// Templates (prefabs) by name: a build that fills a fresh root object with components and children.
/// </summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, Action<GameObject>> templates = new(StringComparer.Ordinal);

    public void Register(string name, Action<GameObject> build)
    {
        if (!templates.TryAdd(name, build)) throw new InvalidOperationException($"Template '{name}' is registered twice.");
    }

    public bool Contains(string name) => templates.ContainsKey(name);

    public IEnumerable<string> Names => templates.Keys;

    internal Action<GameObject> Get(string name) =>
        templates.TryGetValue(name, out var build) ? build : throw new KeyNotFoundException($"No template is named '{name}'.");
}
