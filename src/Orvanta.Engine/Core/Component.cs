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

    /// <summary>Where this component is in its life; see <see cref="ComponentStage"/>.</summary>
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

    /// <summary>
    /// Its enabled moment has run and its disabled one not since: enabled, on an active object and
    /// created. Stays true while it is being destroyed, until the disabled moment at the end of the frame.
    /// </summary>
    public bool IsActiveAndEnabled => activeAndEnabled;

    /// <summary>Marked for destruction or already destroyed: the engine calls it no more this frame.</summary>
    public bool IsDestroyingOrDestroyed => Stage >= ComponentStage.Destroying;

    // Kept by the world beside the stage: a created component can be switched on and off many times.
    internal bool activeAndEnabled;
    internal long sequence;

    // The dispatch loops' check: started, switched on and not going.
    internal bool TakesMoments => Stage == ComponentStage.Started && activeAndEnabled;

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

/// <summary>
/// The life of a component, in order: constructed, created, started, destroying, destroyed. Whether it
/// is switched on is separate (<see cref="Component.IsActiveAndEnabled"/>): a started component can be
/// disabled and enabled again without changing stage.
/// </summary>
public enum ComponentStage
{
    /// <summary>Built but not yet on an active object: no moment has run.</summary>
    Constructed,
    /// <summary>The created moment has run; the first-frame moment waits for the component to be enabled.</summary>
    Created,
    /// <summary>The first-frame moment has run: it takes the frame and physics moments while enabled.</summary>
    Started,
    /// <summary>Marked for destruction: no more moments; the disabled and destroyed moments come at the end of the frame.</summary>
    Destroying,
    /// <summary>Destroyed; the engine calls it no more.</summary>
    Destroyed,
}
