/*
 * Declares the controls whose numeric values RawInputState uses as array indexes, so members must
 * run from zero without gaps.
 */
namespace Orvanta.Engine.Input;

/// <summary>Keyboard keys the engine knows, independent of any backend.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    /// <summary>
    /// KeyLabels computes the digit from the distance to D0, so keep these in order.
    /// </summary>
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Space, Enter, Escape, Tab, Backspace, Delete, Insert, Home, End, PageUp, PageDown,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Plus, Comma, Period, Slash, Semicolon, Quote, OpenBracket, CloseBracket, Backslash, Tilde,
}

/// <summary>
/// RawInputState sizes its mouse array as a literal 3, so a new member needs that raised.
/// </summary>
public enum MouseButton { Left, Right, Middle }

public enum GamepadButton
{
    A, B, X, Y,
    LeftShoulder, RightShoulder, LeftStick, RightStick,
    Start, Back,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}

public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
