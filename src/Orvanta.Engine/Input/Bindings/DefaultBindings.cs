namespace Orvanta.Engine.Input;

/// <summary>
/// The bindings a new player starts with. Keyboard and mouse: WASD moves, the mouse looks while
/// the right button is held (0.1 per pixel), the arrow keys look too; left click or J attacks,
/// 1/2/3 or Q/E/R are the skills, T (for target) or the middle button locks on. Tab is left to
/// the UI's focus walk, so no game button shares it. Gamepad: left stick moves, right stick looks, X attacks,
/// the triggers and d-pad up are the skills.
/// I (Back on a gamepad) opens the bag, C (the left stick's click) crafting, L (d-pad down) the quest
/// log; on a page the d-pad down, right and left walk the focus and A presses.
/// </summary>
internal static class DefaultBindings
{
    /// <summary>Look speed of the mouse, per pixel moved.</summary>
    public const float MouseLookScale = 0.1f;

    public static Dictionary<string, ButtonSource[]> Buttons() => new(StringComparer.Ordinal)
    {
        ["RB"] = [Src(MouseButton.Left), Src(Key.J), Src(GamepadButton.X), Src(GamepadButton.RightShoulder)],
        ["S1"] = [Src(Key.D1), Src(Key.Q), Src(GamepadAxis.LeftTrigger)],
        ["S2"] = [Src(Key.D2), Src(Key.E), Src(GamepadAxis.RightTrigger)],
        ["S3"] = [Src(Key.D3), Src(Key.R), Src(GamepadButton.DPadUp)],
        ["roll"] = [Src(Key.Space), Src(GamepadButton.A)],
        ["useItem"] = [Src(Key.G), Src(GamepadButton.Y)],
        ["DF"] = [Src(Key.LeftShift), Src(GamepadButton.LeftShoulder)],
        ["Lock"] = [Src(Key.T), Src(MouseButton.Middle), Src(GamepadButton.RightStick)],
        ["portal"] = [Src(Key.F), Src(GamepadButton.B)],
        ["questLog"] = [Src(Key.L), Src(GamepadButton.DPadDown)],
        // Menus: these share controls with the game's buttons on purpose; the two are never read together.
        ["submit"] = [Src(Key.Enter), Src(GamepadButton.A)],
        ["cancel"] = [Src(Key.Escape), Src(GamepadButton.B)],
        ["pause"] = [Src(Key.Escape), Src(GamepadButton.Start)],
        ["inventory"] = [Src(Key.I), Src(GamepadButton.Back)],
        ["craft"] = [Src(Key.C), Src(GamepadButton.LeftStick)],
        // The gamepad's focus walk; the keyboard has Tab and Enter for the same.
        ["menuNext"] = [Src(GamepadButton.DPadDown), Src(GamepadButton.DPadRight)],
        ["menuPrev"] = [Src(GamepadButton.DPadLeft)],
        ["menuPress"] = [Src(GamepadButton.A)],
    };

    public static Dictionary<string, AxisBinding[]> Axes() => new(StringComparer.Ordinal)
    {
        ["axisX"] = [AxisBinding.Keys(Key.A, Key.D), AxisBinding.Pad(GamepadAxis.LeftX)],
        ["axisY"] = [AxisBinding.Keys(Key.S, Key.W), AxisBinding.Pad(GamepadAxis.LeftY)],
        ["lookX"] = LookX(),
        ["lookY"] = LookY(),
        // The same controls as the look axes: the game reads these while the look button or a drag is in use.
        ["lookX_cd"] = LookX(),
        ["lookY_cd"] = LookY(),
        ["s_axisX"] = [AxisBinding.Pad(GamepadAxis.RightX)],
        ["s_axisY"] = [AxisBinding.Pad(GamepadAxis.RightY)],
    };

    static AxisBinding[] LookX() =>
    [
        AxisBinding.Mouse(MouseAxis.X, MouseLookScale) with { While = Src(MouseButton.Right) },
        AxisBinding.Keys(Key.Left, Key.Right),
        AxisBinding.Pad(GamepadAxis.RightX),
    ];

    static AxisBinding[] LookY() =>
    [
        AxisBinding.Mouse(MouseAxis.Y, MouseLookScale) with { While = Src(MouseButton.Right) },
        AxisBinding.Keys(Key.Down, Key.Up),
        AxisBinding.Pad(GamepadAxis.RightY),
    ];

    static ButtonSource Src(Key key) => ButtonSource.Of(key);
    static ButtonSource Src(MouseButton button) => ButtonSource.Of(button);
    static ButtonSource Src(GamepadButton button) => ButtonSource.Of(button);
    static ButtonSource Src(GamepadAxis axis) => ButtonSource.Of(axis);
}
