using System.Numerics;
using System.Text;

namespace Orvanta.Engine.Input;

/// <summary>
/// Device state of one frame: keys, mouse, one gamepad and the characters typed. Filled by the
/// backend's device and by scripted input; reused frame to frame so sampling makes no garbage.
/// </summary>
public sealed class RawInputState
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;
    static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    readonly bool[] keys = new bool[KeyCount];
    readonly bool[] mouseButtons = new bool[3];
    readonly bool[] padButtons = new bool[GamepadButtonCount];
    readonly float[] padAxes = new float[GamepadAxisCount];

    /// <summary>Pointer position in window pixels, origin top-left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the pointer is known at all (false headless until a script moves it).</summary>
    public bool HasPointer { get; set; }

    /// <summary>Wheel movement this frame, in notches (positive away from the user).</summary>
    public float Wheel { get; set; }

    public bool GamepadConnected { get; set; }

    /// <summary>The pointer is a finger on a touch screen rather than a mouse (the device says so).</summary>
    public bool PointerIsTouch { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public StringBuilder Typed { get; } = new();

    public bool this[Key key] { get => keys[(int)key]; set => keys[(int)key] = value; }
    public bool this[MouseButton button] { get => mouseButtons[(int)button]; set => mouseButtons[(int)button] = value; }
    public bool this[GamepadButton button] { get => padButtons[(int)button]; set => padButtons[(int)button] = value; }
    public float this[GamepadAxis axis] { get => padAxes[(int)axis]; set => padAxes[(int)axis] = value; }

    /// <summary>Clears what lasts only one frame (wheel, typed text); held keys stay until released.</summary>
    public void BeginFrame()
    {
        Wheel = 0;
        Typed.Clear();
    }

    public void ClearKeys() => Array.Clear(keys);
    public void ClearMouseButtons() => Array.Clear(mouseButtons);

    public void CopyHeldFrom(RawInputState other)
    {
        Array.Copy(other.keys, keys, keys.Length);
        Array.Copy(other.mouseButtons, mouseButtons, mouseButtons.Length);
        Array.Copy(other.padButtons, padButtons, padButtons.Length);
        Array.Copy(other.padAxes, padAxes, padAxes.Length);
        PointerPosition = other.PointerPosition;
        HasPointer = other.HasPointer;
        GamepadConnected = other.GamepadConnected;
        PointerIsTouch = other.PointerIsTouch;
    }
}
