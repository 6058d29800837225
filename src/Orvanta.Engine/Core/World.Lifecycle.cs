/*
 * Carries components from being attached to their first frame. Attach puts a component on its
 * object, in the type index and in the pass lists; Create runs OnCreated, then RefreshComponent
 * runs OnEnabled and queues a start, which RunPendingStarts later turns into OnFirstFrame. Stage
 * moves from Constructed to Created to Started and keeps a step from running twice. While a Build
 * is open, Create only queues, and FlushDeferredCreation does the work once the outermost one
 * ends.
 */
namespace Orvanta.Engine.Core;

// Adding components, activation and the created / enabled / first-frame moments.
public sealed partial class World
{
    readonly MomentList physicsStepList = new();
    readonly MomentList frameList = new();
    readonly MomentList lateFrameList = new();
    readonly MomentList guiList = new();
    readonly MomentList pausedList = new();
    readonly List<Component> pendingStarts = new();
    readonly List<Component> deferredCreation = new();
    /// <summary>
    /// Counts nested Build calls; only the return to zero flushes the queue.
    /// </summary>
    int buildDepth;

    internal Component Attach(GameObject go, Component c)
    {
        // The checks come before the first change, so a refused component leaves the object, index
        // and lists untouched.
        if (c.GameObject is not null) throw new InvalidOperationException($"{c.GetType().Name} is already on '{c.GameObject.Name}'; a component joins one object once.");
        if (go.IsDestroyed) throw new InvalidOperationException($"Cannot add {c.GetType().Name} to '{go.Name}': it is destroyed.");
        if (go.IsDestroyPending) throw new InvalidOperationException($"Cannot add {c.GetType().Name} to '{go.Name}': it is being destroyed.");
        c.GameObject = go;
        c.sequence = ++nextSequence;
        go.AddToList(c);
        IndexAdd(c);
        var moments = MomentTable.For(c.GetType()).Moments;
        if ((moments & ListedMoment.PhysicsStep) != 0) physicsStepList.Add(c);
        if ((moments & ListedMoment.Frame) != 0) frameList.Add(c);
        if ((moments & ListedMoment.LateFrame) != 0) lateFrameList.Add(c);
        if ((moments & ListedMoment.Gui) != 0) guiList.Add(c);
        if ((moments & ListedMoment.ApplicationPaused) != 0) pausedList.Add(c);
        // On an inactive object the component is listed but stays Constructed until
        // RefreshActivation finds the object active.
        if (go.ActiveInHierarchy) Create(c);
        return c;
    }

    /// <summary>Re-evaluates an object's hierarchy flag after SetActive or a new parent, down its subtree.</summary>
    internal void RefreshActivation(GameObject go)
    {
        if (!go.RecomputeActiveInHierarchy()) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.Stage == ComponentStage.Constructed) { if (go.ActiveInHierarchy) Create(c); }
            else RefreshComponent(c);
        }
        if (!go.ActiveInHierarchy) Engine.Routines.StopAllOf(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) RefreshActivation(children[i].GameObject);
    }

    /// <summary>Runs the enabled or disabled moment when a created component's effective state changed.</summary>
    internal void RefreshComponent(Component c)
    {
        // A component being destroyed hears its disabled moment at the end of the frame, not before.
        if (c.Stage is not (ComponentStage.Created or ComponentStage.Started)) return;
        bool shouldBeEnabled = c.Enabled && c.GameObject.ActiveInHierarchy;
        if (shouldBeEnabled == c.activeAndEnabled) return;
        // Stored before the handler runs, so a refresh made from inside it compares with the new
        // state and does not repeat the moment.
        c.activeAndEnabled = shouldBeEnabled;
        if (shouldBeEnabled)
        {
            if (c.Stage == ComponentStage.Created) pendingStarts.Add(c);
            Call(c, static x => x.OnEnabled(), "OnEnabled");
        }
        else Call(c, static x => x.OnDisabled(), "OnDisabled");
    }

    void Create(Component c)
    {
        if (buildDepth > 0) { deferredCreation.Add(c); return; }
        // Skips a component queued twice, or retired while it waited in the queue.
        if (c.Stage != ComponentStage.Constructed) return;
        c.Stage = ComponentStage.Created;
        Call(c, static x => x.OnCreated(), "OnCreated");
        RefreshComponent(c);
    }

    /// <summary>
    /// A Build inside OnCreated runs a nested flush that walks the list from the start and clears
    /// it; the outer loop then finds Count at 0 and ends.
    /// </summary>
    void FlushDeferredCreation()
    {
        // Created moments may build more objects; those join the same flush.
        for (int i = 0; i < deferredCreation.Count; i++)
        {
            var c = deferredCreation[i];
            if (c.GameObject.ActiveInHierarchy) Create(c);
        }
        deferredCreation.Clear();
    }

    /// <summary>First-frame moments of components enabled since the last call.</summary>
    internal void RunPendingStarts()
    {
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            // Enabled, disabled and enabled again before its start, a component is queued twice:
            // the first entry makes it Started, the second is skipped. One disabled now loses its
            // entry but stays Created, so enabling it queues it again.
            if (c.Stage != ComponentStage.Created || !c.activeAndEnabled) continue;
            c.Stage = ComponentStage.Started;
            Call(c, static x => x.OnFirstFrame(), "OnFirstFrame");
        }
        pendingStarts.Clear();
    }

    /// <summary>
    /// Logs a handler's exception instead of passing it on, so the remaining components still get
    /// their turn.
    /// </summary>
    void Call(Component c, Action<Component> moment, string name)
    {
        try { moment(c); }
        catch (Exception e) { ReportException(c, name, e); }
    }

    internal void ReportException(Component c, string moment, Exception e) =>
        Engine.Log.Error($"{c.GetType().Name}.{moment} on '{c.GameObject.Name}' failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
