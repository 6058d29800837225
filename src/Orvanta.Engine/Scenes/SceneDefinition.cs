using Orvanta.Engine.Core;

namespace Orvanta.Engine.Scenes;

/// <summary>
/// A scene the game can load: a name, an optional background preparation (reading data files,
/// baking) that reports progress 0..1, and the build that creates its objects on the main thread.
/// </summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<World> build, Func<IProgress<float>, CancellationToken, Task>? prepare = null)
    {
        Name = name;
        Build = build;
        Prepare = prepare;
    }

    public string Name { get; }
    public Action<World> Build { get; }
    public Func<IProgress<float>, CancellationToken, Task>? Prepare { get; }
}
