using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Randomness;
using Orvanta.Engine.Routines;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Core;

/// <summary>
/// A piece of behaviour on an object. The engine calls the moments a subclass overrides,
/// in the order written down on <see cref="GameEngine.Tick"/>.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;
    public GameEngine Engine => GameObject.World.Engine;

    /// <summary>Where this component is in its life.</summary>
    public ComponentStage Stage { get; internal set; } = ComponentStage.Constructed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject?.World.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, on an active object, created and not being destroyed.</summary>
    public bool IsActiveAndEnabled => enabledMomentCalled;

    // Maintained by the world: the enabled moment has run and the disabled one not since.
    internal bool enabledMomentCalled;
    internal bool started;
    internal bool destroyPending;
    // The fast check the dispatch loops read.
    internal bool runnable;
    internal long sequence;

    protected Clock Time => Engine.Clock;
    protected Log Log => Engine.Log;
    protected GameRandom Random => Engine.Random;

    // ---- moments (GameEngine.Tick documents when each runs) ----

    /// <summary>Once, when the component exists on an active object (after a whole template or scene is built).</summary>
    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    /// <summary>Once, before the component's first physics step or frame.</summary>
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnGui(UI.ImmediateGui gui) { }
    protected internal virtual void OnApplicationPaused(bool paused) { }

    /// <summary>A trigger volume and another collider began to overlap (sent to the components of both objects).</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    /// <summary>Every physics step while a trigger overlap lasts, the step it began included.</summary>
    protected internal virtual void OnTriggerStay(Physics.Collider other) { }
    /// <summary>A trigger overlap ended: the colliders parted, or one was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    /// <summary>Two solid colliders began to touch (sent to the components of both objects).</summary>
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }
    /// <summary>Every physics step while a touch lasts, the step it began included.</summary>
    protected internal virtual void OnCollisionStay(Physics.Collision collision) { }
    /// <summary>A touch ended: the colliders parted, or one was switched off or destroyed.</summary>
    protected internal virtual void OnCollisionExit(Physics.Collision collision) { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    // ---- conveniences for game code ----

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public Routine StartRoutine(IEnumerator<object?> body) => Engine.Routines.Start(this, body);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on '{GameObject?.Name}'";
}

public enum ComponentStage
{
    /// <summary>Built but not yet on an active object.</summary>
    Constructed,
    /// <summary>The created moment has run.</summary>
    Created,
    /// <summary>Destroyed; the engine calls it no more.</summary>
    Destroyed,
}
