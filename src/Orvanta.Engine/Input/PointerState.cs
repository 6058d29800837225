using System.Numerics;

namespace Orvanta.Engine.Input;

/// <summary>
/// The primary pointer (mouse or first touch) in one frame, in window pixels from the top-left.
/// <see cref="IsTouch"/> says a finger drives it (the device reports touches; scripted clicks and
/// drags are the mouse's).
/// </summary>
public readonly record struct PointerState(
    Vector2 Position,
    Vector2 Delta,
    bool IsKnown,
    bool Pressed,
    bool Held,
    bool Released,
    float Wheel,
    int ScreenWidth,
    int ScreenHeight,
    bool IsTouch = false);
