using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvanta.Engine.Input;
using EngineMouseButton = Orvanta.Engine.Input.MouseButton;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Orvanta.Engine.MonoGame.Input;

/// <summary>
/// The window's keyboard, mouse and first gamepad, plus typed characters, for the engine's input
/// system. Polled once per engine frame; makes no garbage.
/// </summary>
public sealed class MonoGameInputDevice : IInputDevice, IDisposable
{
    /// <summary>One wheel notch in MonoGame's scroll units.</summary>
    public const float WheelUnitsPerNotch = 120f;

    readonly GameWindow window;
    readonly PointerReader pointer;
    readonly MouseLookCapture look;
    readonly TypedText typed = new();
    readonly Key[] allKeys = Enum.GetValues<Key>();
    // Keys that went down since the last poll: a tap shorter than a frame still counts for one frame.
    readonly bool[] tapped = new bool[Enum.GetValues<Key>().Length];
    XnaKeys[] pressed = new XnaKeys[16];
    int lastWheel;
    bool wheelKnown;

    public MonoGameInputDevice(GameWindow window) : this(window, _ => { }) { }

    /// <param name="setCursorVisible">Shows or hides the cursor (hidden while the right button looks around).</param>
    public MonoGameInputDevice(GameWindow window, Action<bool> setCursorVisible)
    {
        this.window = window;
        pointer = new PointerReader(window);
        look = new MouseLookCapture(setCursorVisible);
        window.TextInput += OnTextInput;
        window.KeyDown += OnKeyDown;
    }

    public void Poll(RawInputState state)
    {
        PollKeyboard(state);
        PollMouse(state);
        GamepadReader.Read(state);
        typed.MoveTo(state.Typed);
    }

    public void Dispose()
    {
        window.TextInput -= OnTextInput;
        window.KeyDown -= OnKeyDown;
    }

    void PollKeyboard(RawInputState state)
    {
        var keyboard = Keyboard.GetState();
        int count = keyboard.GetPressedKeyCount();
        if (pressed.Length < count) pressed = new XnaKeys[Math.Max(count, pressed.Length * 2)];
        keyboard.GetPressedKeys(pressed);
        foreach (var key in allKeys) state[key] = tapped[(int)key];
        for (int i = 0; i < count; i++) state[KeyMap.FromXna(pressed[i])] = true;
        state[Key.None] = false;
        Array.Clear(tapped);
    }

    void PollMouse(RawInputState state)
    {
        var mouse = Mouse.GetState(window);
        var (position, overWindow) = pointer.Read(mouse);
        bool left = mouse.LeftButton == ButtonState.Pressed;
        bool right = mouse.RightButton == ButtonState.Pressed;
        bool middle = mouse.MiddleButton == ButtonState.Pressed;
        state[EngineMouseButton.Left] = left;
        state[EngineMouseButton.Right] = right;
        state[EngineMouseButton.Middle] = middle;
        var reported = look.Update(position, right, overWindow, pointer.WindowHasFocus());
        state.PointerPosition = new System.Numerics.Vector2(reported.X, reported.Y);
        // Outside the window the pointer hovers nothing, unless a drag that began inside goes on.
        state.HasPointer = overWindow || left || right || middle;

        if (wheelKnown) state.Wheel += (mouse.ScrollWheelValue - lastWheel) / WheelUnitsPerNotch;
        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;
    }

    void OnTextInput(object? sender, TextInputEventArgs e) => typed.Add(e.Character);

    void OnKeyDown(object? sender, InputKeyEventArgs e) => tapped[(int)KeyMap.FromXna(e.Key)] = true;
}
