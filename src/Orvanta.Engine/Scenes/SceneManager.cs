using Orvanta.Engine.Core;

namespace Orvanta.Engine.Scenes;

/// <summary>
/// The build list of scenes (a build index per registered scene) and scene loading.
/// A load replaces every object of the active scene; objects of the persistent scene stay.
/// </summary>
public sealed class SceneManager
{
    readonly List<SceneDefinition?> buildList = new();
    readonly GameEngine engine;
    SceneLoadOperation? loading;

    internal SceneManager(GameEngine engine) { this.engine = engine; }

    /// <summary>The scenes by build index; null at an index kept for a scene not built yet.</summary>
    public IReadOnlyList<SceneDefinition?> BuildList => buildList;
    public Scene ActiveScene => engine.World.ActiveScene;

    /// <summary>Raised after a scene is built and active.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Adds a scene at the next build index and returns that index.</summary>
    public int Register(SceneDefinition scene)
    {
        if (IndexOf(scene.Name) >= 0) throw new InvalidOperationException($"Scene '{scene.Name}' is registered twice.");
        buildList.Add(scene);
        return buildList.Count - 1;
    }

    /// <summary>Keeps the next build index free for a scene still to come, so the ones after it keep their indices.</summary>
    public int RegisterGap()
    {
        buildList.Add(null);
        return buildList.Count - 1;
    }

    /// <summary>The build index of a scene name, or -1.</summary>
    public int IndexOf(string name) => buildList.FindIndex(s => s?.Name == name);

    /// <summary>Resolves a build index or name as given on the command line.</summary>
    public bool TryResolve(string indexOrName, out int buildIndex)
    {
        if (int.TryParse(indexOrName, out buildIndex)) return buildIndex >= 0 && buildIndex < buildList.Count && buildList[buildIndex] is not null;
        buildIndex = IndexOf(indexOrName);
        return buildIndex >= 0;
    }

    public SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(Require(name));

    /// <summary>
    /// Starts loading a scene in the background; it becomes active at the end of a later frame.
    /// A load still under way is replaced: its preparation is cancelled and it ends with an error.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var op = new SceneLoadOperation(Scene(buildIndex), buildIndex);
        if (loading is { } replaced)
        {
            engine.Log.Warning($"Scene '{replaced.Scene.Name}' was still loading; '{op.Scene.Name}' replaces it.");
            replaced.Abandon($"replaced by the load of '{op.Scene.Name}'");
        }
        if (op.Scene.Prepare is { } prepare)
        {
            var progress = new Progress(op);
            var token = op.Cancellation.Token;
            op.Preparation = Task.Run(() => prepare(progress, token), token);
        }
        loading = op;
        return op;
    }

    /// <summary>
    /// Loads a scene now (start-up and tests). A scene with a background preparation is refused:
    /// waiting for it here would block the frame, so it loads through <see cref="LoadSceneAsync(int)"/>.
    /// </summary>
    public void LoadSceneNow(int buildIndex)
    {
        if (Scene(buildIndex).Prepare is not null)
            throw new InvalidOperationException($"Scene '{buildList[buildIndex]!.Name}' prepares in the background; load it with LoadSceneAsync.");
        Activate(LoadSceneAsync(buildIndex));
    }

    public void LoadSceneNow(string name) => LoadSceneNow(Require(name));

    /// <summary>End of frame: activates a load whose preparation is over and whose activation is allowed.</summary>
    internal void Update()
    {
        var op = loading;
        if (op is null || !op.PreparationDone) return;
        if (op.Preparation is { IsFaulted: true } failed) { Fail(op, failed.Exception!.GetBaseException()); return; }
        op.ReportPreparation(1f);
        if (op.AllowSceneActivation) Activate(op);
    }

    void Activate(SceneLoadOperation op)
    {
        loading = null;
        var world = engine.World;
        var old = world.ActiveScene;
        old.IsLoaded = false;
        world.DestroySceneObjects(old);
        var scene = new Scene(op.Scene.Name, op.BuildIndex);
        world.ActiveScene = scene;
        world.RenderSettings.Reset();
        engine.Log.Info($"Scene '{scene.Name}' (build index {scene.BuildIndex}) loading.");
        try { world.Build(() => op.Scene.Build(world)); }
        catch (Exception e)
        {
            engine.Log.Error($"Scene '{scene.Name}' failed to build: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            op.Error = e.Message;
        }
        op.IsDone = true;
        SceneLoaded?.Invoke(scene);
    }

    void Fail(SceneLoadOperation op, Exception e)
    {
        loading = null;
        op.Finish(e.Message);
        engine.Log.Error($"Scene '{op.Scene.Name}' failed to prepare: {e.Message}");
    }

    // The scene at a build index; an index out of the list or kept free is refused.
    SceneDefinition Scene(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene has build index {buildIndex}.");
        return buildList[buildIndex] ?? throw new InvalidOperationException($"Build index {buildIndex} has no scene yet; it is kept for one still to come.");
    }

    int Require(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        return index;
    }

    sealed class Progress(SceneLoadOperation op) : IProgress<float>
    {
        public void Report(float value) => op.ReportPreparation(value);
    }
}
