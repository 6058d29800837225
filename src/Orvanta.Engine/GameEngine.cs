using Orvanta.Engine.Animation;
using Orvanta.Engine.Audio;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Input;
using Orvanta.Engine.Physics;
using Orvanta.Engine.Navigation;
using Orvanta.Engine.Particles;
using Orvanta.Engine.Platform;
using Orvanta.Engine.Randomness;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Routines;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.Storage;
using Orvanta.Engine.Timing;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Engine.Web;

namespace Orvanta.Engine;

/// <summary>
/// The engine: the world of objects and the services its components use, advanced one frame at a
/// time by <see cref="Tick"/>. A window backend calls Tick from its own loop; headless runs call it
/// with a fixed frame time.
/// </summary>
public sealed class GameEngine : IDisposable
{
    readonly List<IFrameService> frameServices = new();
    readonly List<IFixedStepService> fixedStepServices = new();

    public GameEngine(EngineOptions options)
    {
        Log = options.Log ?? new Log();
        Clock = new Clock { FixedDeltaTime = options.FixedDeltaTime };
        Log.SetFrameSource(() => Clock.FrameCount);
        Random = new GameRandom(options.Seed);
        App = new Application(options.Headless);
        Paths = options.Paths;
        Settings = new SettingsStore(Paths, Log);
        Screen = new Screen();
        Input = new InputSystem(Log);
        Routines = new RoutineScheduler(Clock, Log);
        World = new World(this);
        Physics = new PhysicsWorld(this);
        AddFixedStepService(Physics);
        Scenes = new SceneManager(this);
        Ui = new UiSystem(this);
        Navigation = new NavigationSystem(World);
        AddFrameService(Navigation);
        Web = new WebClientService(Log);
        AddFrameService(Web);
        // Before audio, so a sound an animation event starts gets its voice this frame.
        Animation = new AnimationSystem(World);
        AddFrameService(Animation);
        Particles = new ParticleSimulation(World, options.Seed);
        AddFrameService(Particles);
        Tweens = new Tweener(Clock, Log);
        Audio = new AudioSystem(Log);
        // Tweens before audio, so a sound started by a tween's callback gets its voice this frame.
        AddFrameService(Tweens);
        AddFrameService(Audio);
    }

    public Log Log { get; }
    public Clock Clock { get; }
    public GameRandom Random { get; }
    public Application App { get; }
    public StoragePaths Paths { get; }
    public SettingsStore Settings { get; }
    public Screen Screen { get; }
    public InputSystem Input { get; }
    public RoutineScheduler Routines { get; }
    public World World { get; }
    /// <summary>Rigid bodies, colliders, triggers and ray casts; stepped after the components' physics-step moment.</summary>
    public PhysicsWorld Physics { get; }
    public SceneManager Scenes { get; }
    public TemplateRegistry Templates { get; } = new();
    public LayerNames Layers { get; } = new();
    public UiSystem Ui { get; }
    /// <summary>The walkable grid of the scene and the system that moves navigation agents.</summary>
    public NavigationSystem Navigation { get; }
    /// <summary>Web requests awaited by routines; the host disposes it when the program ends.</summary>
    public WebClientService Web { get; }
    /// <summary>Advances every animator in the frame pass; holds the state behaviour registry and the loaded controllers.</summary>
    public AnimationSystem Animation { get; }
    /// <summary>Advances the particle emitters in the frame pass, after the animators.</summary>
    public ParticleSimulation Particles { get; }
    /// <summary>Moves, fades and spins over time (local moves, text fades, spinners).</summary>
    public Tweener Tweens { get; }
    /// <summary>Audio sources' playing state and the sound device; silent headless and without sound hardware.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Adds a system advanced in every frame pass after the routines (animators, tweens, audio).</summary>
    public void AddFrameService(IFrameService service) => frameServices.Add(service);

    /// <summary>Adds a system stepped in every physics step after the components' moment (the physics world).</summary>
    public void AddFixedStepService(IFixedStepService service) => fixedStepServices.Add(service);

    /// <summary>
    /// Runs one frame of <paramref name="unscaledDelta"/> seconds. The order of moments is:
    /// <code>
    ///  1. physics steps: as many fixed steps as the accumulated scaled time needs (none while the
    ///     time scale is 0); before each, first-frame moments of new components; in each,
    ///     OnPhysicsStep of every component, then the physics world step (moved transforms into
    ///     the simulation, the simulation, bodies back out to their transforms), then its trigger
    ///     callbacks (exits, enters, stays) and collision callbacks (the same), then the other
    ///     fixed-step services; around each, step interpolations take a placement (before) and
    ///     their step pose (after)
    ///  2. frame pass: input sampled; screen UI routes pointer and keys (click listeners and the
    ///     on-screen controls run here); virtual axes and buttons resolved;
    ///     first-frame moments of new components; OnFrame; routines resumed; frame services
    ///  3. late pass: OnLateFrame
    ///  4. GUI pass: OnGui (runs headless too, so scripted clicks reach immediate-mode buttons)
    ///  5. end of frame: a finished background scene load is activated; deferred destruction
    ///     (OnDisabled then OnDestroyed, children before parents); changed settings saved
    ///  6. draw: the backend draws 3D, screen UI, then the GUI pass' widgets, and presents
    /// </code>
    /// A component created in a frame gets OnCreated at once (after the whole template or scene
    /// when built through one) and OnFirstFrame before its first physics step or frame moment.
    /// </summary>
    public void Tick(float unscaledDelta)
    {
        // No window to ask: a headless run takes a requested size as it is.
        if (App.IsHeadless && Screen.TakeRequestedMode() is { } mode) Screen.Resize(mode.Width, mode.Height);
        int steps = Clock.BeginFrame(unscaledDelta);
        for (int i = 0; i < steps; i++)
        {
            World.RunPendingStarts();
            Clock.BeginPhysicsStep();
            StepInterpolation.BeginStep(World);
            World.RunPhysicsStep();
            for (int s = 0; s < fixedStepServices.Count; s++) fixedStepServices[s].Step(Clock);
            StepInterpolation.EndStep(World);
        }

        Clock.BeginFramePass();
        Input.BeginFrame(Clock, Screen);
        Ui.ProcessInput();
        Input.KeyboardCapturedByText = Ui.IsEditingText;
        Input.PointerCapturedByUi = Ui.IsPointerOverUi || Ui.PointerCaptured;
        Input.EndSampling();
        World.RunPendingStarts();
        World.RunFrame();
        Routines.ResumeAll();
        for (int i = 0; i < frameServices.Count; i++) frameServices[i].Advance(Clock);

        World.RunLateFrame();

        Ui.BeginGuiPass();
        World.RunGui(Ui.Gui);
        Ui.EndGuiPass();

        Scenes.Update();
        World.FlushDestroyed();
        Settings.SaveIfChanged();
    }

    /// <summary>Tells the game the run ends (<see cref="Platform.Application.Quitting"/>), then ends its outside resources: web requests under way, the sound device, the physics world.</summary>
    public void Dispose()
    {
        App.RaiseQuitting(Log);
        Web.Dispose();
        Audio.ReleaseDevice();
        Physics.Dispose();
    }

    /// <summary>The window lost or regained focus (a phone app going to the background).</summary>
    public void SetPaused(bool paused)
    {
        if (App.IsPaused == paused) return;
        App.IsPaused = paused;
        World.RunApplicationPaused(paused);
    }
}

/// <summary>A system the engine advances once per frame pass.</summary>
public interface IFrameService
{
    void Advance(Clock clock);
}

/// <summary>A system the engine steps once per physics step, after the components' physics-step moment.</summary>
public interface IFixedStepService
{
    void Step(Clock clock);
}
