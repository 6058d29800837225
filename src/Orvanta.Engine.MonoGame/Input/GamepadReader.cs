/*
 * Copies the first pad's current sticks, triggers and buttons into a state object passed in by the
 * caller, overwriting it in place. The reader keeps nothing between calls: the connected flag left
 * in that object by the last call tells a pad just unplugged from one that was already missing.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvanta.Engine.Input;
using EngineButton = Orvanta.Engine.Input.GamepadButton;

namespace Orvanta.Engine.MonoGame.Input;

/// <summary>Reads the first gamepad into the engine's raw state (sticks with up positive, triggers 0..1).</summary>
internal static class GamepadReader
{
    public static void Read(RawInputState state)
    {
        var pad = GamePad.GetState(PlayerIndex.One);
        // Has to be read before the next line overwrites it. Unplugging gives true, then false,
        // which releases everything once; on the next call both are false and the values are left
        // alone.
        bool wasConnected = state.GamepadConnected;
        state.GamepadConnected = pad.IsConnected;
        if (!pad.IsConnected)
        {
            // Nothing stays held from a pad pulled out mid-press; cleared once, not every frame.
            if (wasConnected) Release(state);
            return;
        }
        // MonoGame already turns the sticks' Y so that up is positive.
        state[GamepadAxis.LeftX] = pad.ThumbSticks.Left.X;
        state[GamepadAxis.LeftY] = pad.ThumbSticks.Left.Y;
        state[GamepadAxis.RightX] = pad.ThumbSticks.Right.X;
        state[GamepadAxis.RightY] = pad.ThumbSticks.Right.Y;
        state[GamepadAxis.LeftTrigger] = pad.Triggers.Left;
        state[GamepadAxis.RightTrigger] = pad.Triggers.Right;

        var b = pad.Buttons;
        // Each button is written whether down or up, so letting go shows as false on the next
        // read; nothing here marks the moment of a press.
        state[EngineButton.A] = b.A == ButtonState.Pressed;
        state[EngineButton.B] = b.B == ButtonState.Pressed;
        state[EngineButton.X] = b.X == ButtonState.Pressed;
        state[EngineButton.Y] = b.Y == ButtonState.Pressed;
        state[EngineButton.LeftShoulder] = b.LeftShoulder == ButtonState.Pressed;
        state[EngineButton.RightShoulder] = b.RightShoulder == ButtonState.Pressed;
        state[EngineButton.LeftStick] = b.LeftStick == ButtonState.Pressed;
        state[EngineButton.RightStick] = b.RightStick == ButtonState.Pressed;
        state[EngineButton.Start] = b.Start == ButtonState.Pressed;
        state[EngineButton.Back] = b.Back == ButtonState.Pressed;
        state[EngineButton.DPadUp] = pad.DPad.Up == ButtonState.Pressed;
        state[EngineButton.DPadDown] = pad.DPad.Down == ButtonState.Pressed;
        state[EngineButton.DPadLeft] = pad.DPad.Left == ButtonState.Pressed;
        state[EngineButton.DPadRight] = pad.DPad.Right == ButtonState.Pressed;
    }

    /// <summary>
    /// Walks the enums instead of a written list, so a button or axis added to them is cleared too.
    /// </summary>
    static void Release(RawInputState state)
    {
        foreach (var button in Enum.GetValues<EngineButton>()) state[button] = false;
        foreach (var axis in Enum.GetValues<GamepadAxis>()) state[axis] = 0f;
    }
}
