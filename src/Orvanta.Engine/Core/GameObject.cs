/*
 * Keeps one scene object's components and activity state, and hands changes that concern the rest
 * of the scene to its World. Adding a component goes through World.Attach, while SetActive and a
 * change of parent both end in World.RefreshActivation. Lookups scan the component list in order,
 * and the child and parent variants repeat that scan along the Transform tree. They skip
 * components by stage, so one that is only marked for destruction is still found until it reaches
 * Destroyed.
 */
namespace Orvanta.Engine.Core;

/// <summary>An object of the scene: a transform, a name, a tag, a layer, an active flag and components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    readonly List<Component> components = new();
    bool activeSelf = true;
    int layer;

    internal GameObject(World world, string name, Scene scene)
    {
        World = world;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    public int Layer
    {
        get => layer;
        set
        {
            // Throws outside 0 to 31 before the field is written, so a refused value leaves the
            // old layer. LayerMask shifts by this number, and a shift by 32 would wrap round to
            // layer 0.
            layer = LayerMask.CheckLayer(value);
        }
    }

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Cached result of the own flag combined with the parent's; only RecomputeActiveInHierarchy
    /// changes it. An object can have ActiveSelf true and still be inactive here because its parent
    /// is.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Set by <see cref="World.Destroy(GameObject)"/>; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>False once destroyed or marked for destruction: the usual "is this still there" check.</summary>
    public bool IsAlive => !IsDestroyed && !IsDestroyPending;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        World.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)World.Attach(this, new T());

    /// <summary>Adds an already built component (for components whose constructor takes arguments).</summary>
    public T AddComponent<T>(T component) where T : Component => (T)World.Attach(this, component);

    /// <summary>
    /// Returns the first match in list order, or null. T is only constrained to a reference type,
    /// so an interface works too.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && components[i].Stage != ComponentStage.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, which lets GetComponentsInChildren gather
    /// a whole subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && components[i].Stage != ComponentStage.Destroyed) results.Add(t);
    }

    /// <summary>
    /// Depth first: this object's own components, then each child's subtree in child order,
    /// stopping at the first match.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy) GetComponents(results);
        // By index: a foreach over the read-only list boxes an enumerator at every level.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// The search begins on this object itself and, unlike the child search, ignores whether
    /// objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void AddToList(Component c) => components.Add(c);
    internal void RemoveFromList(Component c) => components.Remove(c);

    internal void OnParentChanged() => World.RefreshActivation(this);

    /// <summary>Recomputes the hierarchy flag; returns whether it changed.</summary>
    internal bool RecomputeActiveInHierarchy()
    {
        // Reads the parent's cached flag instead of walking to the root, so a parent must be
        // recomputed before its children. If a parent has just been switched off but still reads
        // true, its child would wrongly stay active.
        bool now = activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy) && !IsDestroyed;
        if (now == ActiveInHierarchy) return false;
        ActiveInHierarchy = now;
        return true;
    }
}
