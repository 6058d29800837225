using System.Numerics;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.Tests.UI;

/// <summary>A mouse (or a finger) and keyboard the test moves; one-frame things (taps, wheel, typing) last exactly one poll.</summary>
internal sealed class UiDevice : IInputDevice
{
    readonly Key[] allKeys = Enum.GetValues<Key>();
    readonly HashSet<Key> taps = new();

    public Vector2? Pointer { get; set; }
    public bool LeftDown { get; set; }
    public bool RightDown { get; set; }
    /// <summary>The pointer is a finger, as a touch screen reports it.</summary>
    public bool Touch { get; set; }
    public HashSet<Key> HeldKeys { get; } = new();
    public float Wheel { get; set; }
    public string Typed { get; set; } = "";

    public void Tap(Key key) => taps.Add(key);

    public void Poll(RawInputState state)
    {
        state.HasPointer = Pointer.HasValue;
        if (Pointer is { } p) state.PointerPosition = p;
        state[MouseButton.Left] = LeftDown;
        state[MouseButton.Right] = RightDown;
        state.PointerIsTouch = Touch;
        foreach (var key in allKeys) state[key] = HeldKeys.Contains(key) || taps.Contains(key);
        state.Wheel = Wheel;
        state.Typed.Append(Typed);
        taps.Clear();
        Wheel = 0;
        Typed = "";
    }
}
