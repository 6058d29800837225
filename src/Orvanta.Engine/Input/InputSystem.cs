using System.Numerics;
using Orvanta.Engine.Diagnostics;
using Orvanta.Engine.Platform;
using Orvanta.Engine.Timing;

namespace Orvanta.Engine.Input;

/// <summary>
/// The named virtual axes and buttons the game reads, merged each frame from the devices (through
/// the bindings), scripted input and the on-screen controls; plus raw keys, pointer and typed text
/// for the UI. Sampling happens once per frame pass, so every reader of a frame sees the same edges.
/// </summary>
public sealed class InputSystem
{
    readonly Log log;
    readonly Dictionary<string, VirtualButton> buttons = new(StringComparer.Ordinal);
    readonly Dictionary<string, VirtualAxis> axes = new(StringComparer.Ordinal);
    // The same controls by handle index; controls are only ever added, so an index stays valid.
    readonly List<VirtualButton> buttonSlots = new();
    readonly List<VirtualAxis> axisSlots = new();
    readonly HashSet<string> warnedUnknown = new(StringComparer.Ordinal);
    RawInputState current = new();
    RawInputState previous = new();
    readonly RawInputState masked = new();
    readonly RawInputState maskedPrevious = new();
    InputBindings bindings;
    int frame;
    float unscaledTime;

    public InputSystem(Log log, InputBindings? bindings = null)
    {
        this.log = log;
        this.bindings = bindings ?? InputBindings.Defaults();
        RebuildControls();
    }

    /// <summary>The keyboard, mouse and gamepad of the window (null headless).</summary>
    public IInputDevice? Device { get; set; }

    /// <summary>Scripted input for tests and demos (null when none).</summary>
    public IInputScript? Script { get; set; }

    public InputBindings Bindings
    {
        get => bindings;
        set { bindings = value; RebuildControls(); }
    }

    /// <summary>
    /// While true (a text field is being edited) keyboard keys drive no virtual axis or button, so
    /// typing "w" into a chat line does not walk. Raw key reads still see the keys.
    /// </summary>
    public bool KeyboardCapturedByText { get; set; }

    /// <summary>
    /// While true (the pointer is on a screen control or dragging one) mouse buttons drive no
    /// virtual button, so clicking a HUD button does not also attack.
    /// </summary>
    public bool PointerCapturedByUi { get; set; }

    public PointerState Pointer { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>A primary press began (a click or touch). Double taps are the game's to count, by its own rule.</summary>
    public event Action<PointerState>? PointerPressed;

    public IEnumerable<string> ButtonNames => buttons.Keys;
    public IEnumerable<string> AxisNames => axes.Keys;
    public bool HasButton(string name) => buttons.ContainsKey(name);
    public bool HasAxis(string name) => axes.ContainsKey(name);

    // ---- reading ----

    public float GetAxis(string name) => axes.TryGetValue(name, out var a) ? a.Value : Unknown(name, 0f);
    public bool GetButton(string name) => buttons.TryGetValue(name, out var b) ? b.Held : Unknown(name, false);
    public bool GetButtonDown(string name) => buttons.TryGetValue(name, out var b) ? b.Held && !b.WasHeld : Unknown(name, false);
    public bool GetButtonUp(string name) => buttons.TryGetValue(name, out var b) ? !b.Held && b.WasHeld : Unknown(name, false);

    /// <summary>
    /// Looks a virtual axis up once, for reading it every frame without a dictionary search. An
    /// unknown name is warned once, as a string read would be, and its handle reads like the string
    /// (0, found by name should later bindings add it).
    /// </summary>
    public InputAxis ResolveAxis(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (axes.TryGetValue(name, out var a)) return new InputAxis(this, a.Index, name);
        Unknown(name, 0);
        return new InputAxis(this, -1, name);
    }

    /// <summary>Looks a virtual button up once; see <see cref="ResolveAxis"/>.</summary>
    public InputButton ResolveButton(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (buttons.TryGetValue(name, out var b)) return new InputButton(this, b.Index, name);
        Unknown(name, 0);
        return new InputButton(this, -1, name);
    }

    public float GetAxis(InputAxis axis) => Slot(axis) is { } a ? a.Value : Unknown(axis.Name, 0f);
    public bool GetButton(InputButton button) => Slot(button) is { } b ? b.Held : Unknown(button.Name, false);
    public bool GetButtonDown(InputButton button) => Slot(button) is { } b ? b.Held && !b.WasHeld : Unknown(button.Name, false);
    public bool GetButtonUp(InputButton button) => Slot(button) is { } b ? !b.Held && b.WasHeld : Unknown(button.Name, false);

    public bool GetKey(Key key) => current[key];
    public bool GetKeyDown(Key key) => current[key] && !previous[key];
    public bool GetKeyUp(Key key) => !current[key] && previous[key];
    public bool GetMouseButton(MouseButton b) => current[b];

    /// <summary>The raw device state of this frame (bindings read it).</summary>
    public RawInputState Raw => current;

    // ---- writing (on-screen controls and scripts) ----

    /// <summary>Holds or releases a virtual button from an on-screen control; stays until changed.</summary>
    public void SetVirtualButton(string name, bool held) { if (Button(name) is { } b) b.UiHeld = held; }

    /// <summary>Sets a virtual axis from an on-screen control; stays until changed (0 to let go).</summary>
    public void SetVirtualAxis(string name, float value) { if (Axis(name) is { } a) a.UiValue = value; }

    /// <summary>Scripted hold (true) or release (false) of a virtual button.</summary>
    public void ScriptHold(string name, bool held) { if (Button(name) is { } b) b.ScriptHeld = held; }

    /// <summary>Scripted press: the button is held for exactly this frame.</summary>
    public void ScriptPress(string name) { if (Button(name) is { } b) b.ScriptPressed = true; }

    /// <summary>Scripted axis value; stays until a later step changes it.</summary>
    public void ScriptAxis(string name, float value) { if (Axis(name) is { } a) a.ScriptValue = value; }

    // ---- frame ----

    /// <summary>Samples devices and script for a new frame pass.</summary>
    public void BeginFrame(Clock clock, Screen screen)
    {
        (previous, current) = (current, previous);
        current.CopyHeldFrom(previous);
        current.BeginFrame();
        frame = clock.FrameCount;
        unscaledTime = clock.UnscaledTime;
        Device?.Poll(current);
        Script?.Apply(frame, unscaledTime, current, this);
        TypedText = current.Typed.Length == 0 ? "" : current.Typed.ToString();
        UpdatePointer(screen);
    }

    /// <summary>Resolves the virtual controls once the UI has written the on-screen controls of this frame.</summary>
    public void EndSampling()
    {
        var now = current;
        var before = previous;
        if (KeyboardCapturedByText || PointerCapturedByUi)
        {
            Mask(current, masked);
            Mask(previous, maskedPrevious);
            (now, before) = (masked, maskedPrevious);
        }
        foreach (var b in buttonSlots)
        {
            b.WasHeld = b.Held;
            b.Held = b.ScriptHeld || b.ScriptPressed || b.UiHeld || bindings.IsHeld(b.Name, now);
            b.ScriptPressed = false;
        }
        foreach (var a in axisSlots)
        {
            float bound = bindings.ReadAxis(a.Name, now, before);
            a.Value = Strongest(Strongest(bound, a.ScriptValue), a.UiValue);
        }
    }

    // The device state the bindings may see while the UI holds the keyboard or the pointer.
    void Mask(RawInputState source, RawInputState into)
    {
        into.CopyHeldFrom(source);
        if (KeyboardCapturedByText) into.ClearKeys();
        if (PointerCapturedByUi) into.ClearMouseButtons();
    }

    void UpdatePointer(Screen screen)
    {
        bool held = current[MouseButton.Left];
        bool wasHeld = previous[MouseButton.Left];
        var pos = current.PointerPosition;
        var delta = current.HasPointer && previous.HasPointer ? pos - previous.PointerPosition : Vector2.Zero;
        Pointer = new PointerState(pos, delta, current.HasPointer, held && !wasHeld, held, !held && wasHeld, current.Wheel,
            screen.Width, screen.Height, current.PointerIsTouch);
        if (Pointer.Pressed) PointerPressed?.Invoke(Pointer);
    }

    void RebuildControls()
    {
        foreach (var name in bindings.ButtonNames)
        {
            if (buttons.ContainsKey(name)) continue;
            var button = new VirtualButton(name, buttonSlots.Count);
            buttons[name] = button;
            buttonSlots.Add(button);
        }
        foreach (var name in bindings.AxisNames)
        {
            if (axes.ContainsKey(name)) continue;
            var axis = new VirtualAxis(name, axisSlots.Count);
            axes[name] = axis;
            axisSlots.Add(axis);
        }
    }

    // A handle known at resolution indexes its slot; an unknown one looks its name up again.
    VirtualAxis? Slot(in InputAxis handle)
    {
        CheckOwner(handle.Owner, handle.Name);
        return handle.Index >= 0 ? axisSlots[handle.Index] : axes.GetValueOrDefault(handle.Name);
    }

    VirtualButton? Slot(in InputButton handle)
    {
        CheckOwner(handle.Owner, handle.Name);
        return handle.Index >= 0 ? buttonSlots[handle.Index] : buttons.GetValueOrDefault(handle.Name);
    }

    void CheckOwner(InputSystem? owner, string? name)
    {
        if (owner == this) return;
        throw new InvalidOperationException(owner is null
            ? "An input handle was read before it was resolved; get it from InputSystem.ResolveAxis or ResolveButton."
            : $"The input handle '{name}' belongs to another engine's input system.");
    }

    VirtualButton? Button(string name) => buttons.TryGetValue(name, out var b) ? b : Unknown<VirtualButton?>(name, null);
    VirtualAxis? Axis(string name) => axes.TryGetValue(name, out var a) ? a : Unknown<VirtualAxis?>(name, null);

    T Unknown<T>(string name, T fallback)
    {
        if (warnedUnknown.Add(name)) log.Warning($"Input '{name}' is not a known axis or button.");
        return fallback;
    }

    static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    sealed class VirtualButton(string name, int index)
    {
        public string Name { get; } = name;
        public int Index { get; } = index;
        public bool Held, WasHeld, ScriptHeld, ScriptPressed, UiHeld;
    }

    sealed class VirtualAxis(string name, int index)
    {
        public string Name { get; } = name;
        public int Index { get; } = index;
        public float Value, ScriptValue, UiValue;
    }
}
