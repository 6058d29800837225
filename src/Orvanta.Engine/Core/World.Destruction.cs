namespace Orvanta.Engine.Core;

// Deferred destruction: marked now, carried out at the end of the frame.
public sealed partial class World
{
    readonly List<GameObject> pendingDestroy = new();
    readonly List<Component> pendingComponentDestroy = new();
    readonly List<(GameObject Target, float At)> timedDestroy = new();

    /// <summary>Marks an object and its children; they stop receiving moments now and go at the end of the frame.</summary>
    public void Destroy(GameObject? go)
    {
        if (go is null || !go.IsAlive) return;
        MarkPending(go.Transform);
        pendingDestroy.Add(go);
    }

    /// <summary>Destroys an object after a number of seconds of scaled time.</summary>
    public void Destroy(GameObject go, float delaySeconds)
    {
        if (delaySeconds <= 0) { Destroy(go); return; }
        timedDestroy.Add((go, Engine.Clock.Time + delaySeconds));
    }

    /// <summary>Marks a component; it stops receiving moments now and goes at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c is null || c.IsDestroyingOrDestroyed) return;
        if (c.GameObject is null) throw new InvalidOperationException($"Cannot destroy {c.GetType().Name}: it is not on an object.");
        if (MarkDestroying(c)) pendingComponentDestroy.Add(c);
    }

    /// <summary>Carries out the destruction marked during the frame (and due timed ones).</summary>
    internal void FlushDestroyed()
    {
        for (int i = timedDestroy.Count - 1; i >= 0; i--)
        {
            if (timedDestroy[i].At > Engine.Clock.Time) continue;
            Destroy(timedDestroy[i].Target);
            timedDestroy.RemoveAt(i);
        }
        if (pendingDestroy.Count == 0 && pendingComponentDestroy.Count == 0 && typesWithRemovals.Count == 0) return;

        // OnDestroyed may destroy more; loop until quiet.
        while (pendingDestroy.Count > 0 || pendingComponentDestroy.Count > 0)
        {
            var components = pendingComponentDestroy.ToArray();
            pendingComponentDestroy.Clear();
            foreach (var c in components) DestroyComponentNow(c);

            var gos = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var go in gos) DestroyObjectNow(go);
        }
        objects.RemoveAll(static o => o.IsDestroyed);
        foreach (var type in typesWithRemovals) byType[type].RemoveAll(static c => c.Stage == ComponentStage.Destroyed);
        typesWithRemovals.Clear();
    }

    /// <summary>Destroys every object of a scene at once (scene unload).</summary>
    internal void DestroySceneObjects(Scene scene)
    {
        foreach (var go in objects.ToArray())
            if (go.Scene == scene && go.Transform.Parent is null && go.IsAlive) Destroy(go);
        FlushDestroyed();
    }

    void MarkPending(Transform t)
    {
        var go = t.GameObject;
        go.IsDestroyPending = true;
        foreach (var c in go.Components) MarkDestroying(c);
        foreach (var child in t.Children) MarkPending(child);
    }

    /// <summary>
    /// Moves a component to the destroying stage; one that was never created has no moments to wait
    /// for and is destroyed at once. Returns whether its teardown is still to come.
    /// </summary>
    bool MarkDestroying(Component c)
    {
        switch (c.Stage)
        {
            case ComponentStage.Constructed:
                Retire(c);
                return false;
            case ComponentStage.Created or ComponentStage.Started:
                c.Stage = ComponentStage.Destroying;
                return true;
            default:
                return false;
        }
    }

    void DestroyObjectNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        var t = go.Transform;
        // Children first, so a parent's OnDestroyed still finds its children gone.
        for (int i = t.ChildCount - 1; i >= 0; i--) DestroyObjectNow(t.GetChild(i).GameObject);
        var components = go.Components;
        for (int i = components.Count - 1; i >= 0; i--) DestroyComponentNow(components[i]);
        go.IsDestroyed = true;
        go.RecomputeActiveInHierarchy();
        t.Parent?.DetachChildForDestroy(t);
        Engine.Routines.StopAllOf(go);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.Stage == ComponentStage.Destroyed) return;
        if (c.activeAndEnabled)
        {
            c.activeAndEnabled = false;
            Call(c, static x => x.OnDisabled(), nameof(Component.OnDisabled));
        }
        // Only a component that was created hears its destruction.
        if (c.Stage != ComponentStage.Constructed) Call(c, static x => x.OnDestroyed(), nameof(Component.OnDestroyed));
        Retire(c);
    }

    // The engine's side of a destruction: no more moments, routines, lists or finds.
    void Retire(Component c)
    {
        c.Stage = ComponentStage.Destroyed;
        c.activeAndEnabled = false;
        Engine.Routines.StopAll(c);
        typesWithRemovals.Add(c.GetType());
        physicsStepList.MarkRemoved();
        frameList.MarkRemoved();
        lateFrameList.MarkRemoved();
        guiList.MarkRemoved();
        pausedList.MarkRemoved();
        if (!c.GameObject.IsDestroyPending) c.GameObject.RemoveFromList(c);
    }
}
