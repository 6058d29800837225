namespace Orvanta.Engine.Input;

/// <summary>A source of device input, such as the window backend's keyboard, mouse and gamepad.</summary>
public interface IInputDevice
{
    /// <summary>Writes the devices' current state into <paramref name="state"/> (held keys, pointer, wheel, typed text).</summary>
    void Poll(RawInputState state);
}

/// <summary>Something that drives input frame by frame besides the devices (scripted input).</summary>
public interface IInputScript
{
    /// <summary>Applies this frame's steps: may change the raw state and hold, press or release virtual controls.</summary>
    void Apply(int frame, float time, RawInputState raw, InputSystem input);

    /// <summary>True once every step has been applied.</summary>
    bool Finished { get; }
}
