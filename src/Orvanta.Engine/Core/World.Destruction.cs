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

    public void Destroy(Component? c)
    {
        if (c is null || c.destroyPending || c.Stage == ComponentStage.Destroyed) return;
        c.destroyPending = true;
        c.runnable = false;
        pendingComponentDestroy.Add(c);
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
        if (pendingDestroy.Count == 0 && pendingComponentDestroy.Count == 0) return;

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
        foreach (var c in go.Components) { c.destroyPending = true; c.runnable = false; }
        foreach (var child in t.Children) MarkPending(child);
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
        if (c.enabledMomentCalled)
        {
            c.enabledMomentCalled = false;
            Call(c, static x => x.OnDisabled(), nameof(Component.OnDisabled));
        }
        if (c.Stage == ComponentStage.Created) Call(c, static x => x.OnDestroyed(), nameof(Component.OnDestroyed));
        c.Stage = ComponentStage.Destroyed;
        c.runnable = false;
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
