using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Input;

namespace Orvanta.Game.Menus.Hud;

/// <summary>Which hints the HUD shows: the keyboard's keys or the gamepad's buttons.</summary>
public enum HintSet { Keyboard, Gamepad }

/// <summary>
/// Follows which device the player touched last: a gamepad button, trigger or stick turns the
/// hints to pad glyphs, a key, a mouse button, the wheel or a mouse move turns them back.
/// </summary>
public sealed class InputDeviceWatch : Component
{
    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>();
    static readonly GamepadAxis[] AllPadAxes = Enum.GetValues<GamepadAxis>();
    static readonly MouseButton[] AllMouseButtons = Enum.GetValues<MouseButton>();
    // A resting stick drifts a little and a mouse nudged by the desk is not a choice of device.
    const float PadThreshold = 0.5f, PointerSlack = 3f;

    /// <summary>"keyboard" or "gamepad", as the dump shows it.</summary>
    public string hintSet = "keyboard";

    Vector2? lastPointer;

    public HintSet Current { get; private set; } = HintSet.Keyboard;

    /// <summary>Goes up with each switch, so hints can tell it changed.</summary>
    public int Version { get; private set; }

    protected override void OnCreated() => World.Instances.Register(this, DuplicateRule.TakeOver);

    protected override void OnFrame()
    {
        var raw = Engine.Input.Raw;
        if (PadUsed(raw)) Switch(HintSet.Gamepad);
        else if (KeyboardOrMouseUsed(raw)) Switch(HintSet.Keyboard);
    }

    void Switch(HintSet set)
    {
        if (set == Current) return;
        Current = set;
        hintSet = set == HintSet.Gamepad ? "gamepad" : "keyboard";
        Version++;
    }

    static bool PadUsed(RawInputState raw)
    {
        foreach (var button in AllPadButtons)
            if (raw[button]) return true;
        foreach (var axis in AllPadAxes)
            if (MathF.Abs(raw[axis]) > PadThreshold) return true;
        return false;
    }

    bool KeyboardOrMouseUsed(RawInputState raw)
    {
        bool moved = false;
        if (raw.HasPointer)
        {
            moved = lastPointer is { } last && Vector2.Distance(last, raw.PointerPosition) > PointerSlack;
            if (moved || lastPointer is null) lastPointer = raw.PointerPosition;
        }
        if (moved || raw.Wheel != 0) return true;
        foreach (var button in AllMouseButtons)
            if (raw[button]) return true;
        foreach (var key in AllKeys)
            if (key != Key.None && raw[key]) return true;
        return false;
    }
}
