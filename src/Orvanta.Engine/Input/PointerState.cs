using System.Numerics;

namespace Orvanta.Engine.Input;

/// <summary>The primary pointer (mouse or first touch) in one frame, in window pixels from the top-left.</summary>
public readonly record struct PointerState(
    Vector2 Position,
    Vector2 Delta,
    bool IsKnown,
    bool Pressed,
    bool Held,
    bool Released,
    float Wheel,
    int ScreenWidth,
    int ScreenHeight);
