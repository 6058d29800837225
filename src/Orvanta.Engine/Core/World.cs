using System.Numerics;

namespace Orvanta.Engine.Core;

/// <summary>
/// Every live object of the running game, the component moment lists and deferred destruction.
/// Objects belong to the active scene or to the persistent scene that survives scene loads.
/// </summary>
public sealed partial class World
{
    readonly List<GameObject> objects = new();
    readonly Dictionary<Type, List<Component>> byType = new();
    readonly HashSet<Type> typesWithRemovals = new();
    long nextSequence;

    internal World(GameEngine engine)
    {
        Engine = engine;
        ActiveScene = new Scene("Untitled", -1);
        PersistentScene = new Scene(Scene.PersistentName, -1);
    }

    public GameEngine Engine { get; }
    public Scene ActiveScene { get; internal set; }
    public Scene PersistentScene { get; }

    /// <summary>The world's single instances (configuration, hub, registries), by type.</summary>
    public InstanceRegistry Instances { get; } = new();

    /// <summary>Ambient light and fog of the active scene.</summary>
    public Rendering.RenderSettings RenderSettings { get; } = new();

    /// <summary>All objects not yet destroyed, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name, parent?.GameObject.Scene ?? ActiveScene);
        objects.Add(go);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    public GameObject CreateObject(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var go = CreateObject(name, parent);
        go.Transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    /// <summary>Builds an object from a registered template at a position and rotation.</summary>
    public GameObject Instantiate(string template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var build = Engine.Templates.Get(template);
        GameObject? root = null;
        Build(() =>
        {
            root = CreateObject(template, position, rotation, parent);
            build(root);
        });
        return root!;
    }

    /// <summary>
    /// Runs a construction (a template, a scene) with the created and enabled moments held back
    /// until it ends, so each component's created moment can see all of its siblings.
    /// </summary>
    public void Build(Action construct)
    {
        buildDepth++;
        try { construct(); }
        finally
        {
            buildDepth--;
            if (buildDepth == 0) FlushDeferredCreation();
        }
    }

    /// <summary>Keeps a root object (and its children) alive through scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root != go) Engine.Log.Warning($"DontDestroyOnLoad on '{go.Name}', which is not a root: its root '{root.Name}' is kept.");
        SetSceneRecursive(root.Transform, PersistentScene);
    }

    // ---- finding ----

    /// <summary>The first active object with this name, or with this path of names ("Canvas/Panel").</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            int slash = nameOrPath.IndexOf('/');
            var root = Find(nameOrPath[..slash]);
            var t = root?.Transform.Find(nameOrPath[(slash + 1)..]);
            return t is not null && t.GameObject.ActiveInHierarchy ? t.GameObject : null;
        }
        foreach (var go in objects)
            if (go.IsAlive && go.ActiveInHierarchy && go.Name == nameOrPath) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.IsAlive && go.ActiveInHierarchy && go.Tag == tag) return go;
        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        foreach (var go in objects)
            if (go.IsAlive && go.ActiveInHierarchy && go.Tag == tag) results.Add(go);
    }

    /// <summary>The first component of type T on an active object.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        (T?)(object?)Live(typeof(T), includeInactive).FirstOrDefault();

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var c in Live(typeof(T), includeInactive)) results.Add((T)(object)c);
    }

    // Components assignable to a type that are not destroyed or going, on active objects unless asked.
    IEnumerable<Component> Live(Type type, bool includeInactive)
    {
        foreach (var (exact, list) in byType)
        {
            if (!type.IsAssignableFrom(exact)) continue;
            foreach (var c in list)
                if (!c.IsDestroyingOrDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy))
                    yield return c;
        }
    }

    /// <summary>
    /// Every component of exactly this type that is not destroyed, in creation order, without copying
    /// (for systems such as the renderer that walk one type every frame). Check IsActiveAndEnabled.
    /// </summary>
    public IReadOnlyList<Component> ComponentsOfExactType(Type type) =>
        byType.TryGetValue(type, out var list) ? list : Array.Empty<Component>();

    static void SetSceneRecursive(Transform t, Scene scene)
    {
        t.GameObject.Scene = scene;
        foreach (var c in t.Children) SetSceneRecursive(c, scene);
    }

    void IndexAdd(Component c)
    {
        var type = c.GetType();
        if (!byType.TryGetValue(type, out var list)) byType[type] = list = new List<Component>();
        list.Add(c);
    }
}
