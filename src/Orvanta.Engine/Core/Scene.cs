namespace Orvanta.Engine.Core;

/// <summary>A loaded scene: a name, its build index, and the objects created in it.</summary>
public sealed class Scene
{
    public const string PersistentName = "DontDestroyOnLoad";

    internal Scene(string name, int buildIndex) { Name = name; BuildIndex = buildIndex; }

    public string Name { get; }

    /// <summary>The scene's index in the build list; -1 for the persistent scene and ad-hoc scenes.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public override string ToString() => Name;
}
