using System.Numerics;

namespace Orvanta.Engine.Input;

/// <summary>
/// Input played from a file (the --input option), for tests and demos. The file is a JSON list of
/// steps; each step has a "frame" (the engine's frame count, 1 in the first frame; 0 also means
/// the first frame) or a "time" (unscaled simulated seconds: the first frame whose clock has
/// reached it, give or take a tenth of a millisecond of float rounding), plus any of:
/// <code>
/// "axes":    {"axisX": 1, "axisY": 0.5}   virtual axes, kept until a later step changes them
/// "hold":    ["DF"]                         virtual buttons held until listed under "release"
/// "release": ["DF"]
/// "press":   ["roll"]                       virtual buttons held for exactly this frame
/// "keys":    ["Backspace", "Enter"]         keys down for exactly this frame (for UI editing)
/// "pad":     ["A", "LeftShoulder"]          gamepad buttons down for exactly this frame
/// "type":    "hello"                        characters typed this frame
/// "move":    [x, y]                         pointer moves (window pixels, top-left origin)
/// "click":   [x, y]                         pointer moves there, left button down now, up next frame
/// "drag":    {"from": [x, y], "to": [x, y], "frames": n, "holdFrames": h}
///            down at from, moves linearly to reach "to" after n frames, stays h frames, then up
/// </code>
/// Steps apply in file order (several at one frame in that order), and a step waits until every
/// step before it has applied. A step that presses a button or key again before the release of its
/// earlier press has been seen, or uses the pointer while a click or drag is still under way, waits
/// (and the steps after it with it): two presses always show as two downs. Everything is checked when the file is read; a bad file
/// throws <see cref="ScriptedInputException"/> naming the file, the step and the field.
/// </summary>
public sealed partial class ScriptedInput : IInputScript
{
    // 0.1 ms: far below a frame, far above the rounding of summing float frame times.
    const float TimeTolerance = 1e-4f;

    readonly ScriptStep[] steps;
    readonly Dictionary<string, int> buttonBusyUntil = new(StringComparer.Ordinal);
    readonly int[] keyBusyUntil = new int[Enum.GetValues<Key>().Length];
    readonly List<(Key Key, int Frame)> keyReleases = new();
    readonly int[] padBusyUntil = new int[Enum.GetValues<GamepadButton>().Length];
    readonly List<(GamepadButton Button, int Frame)> padReleases = new();
    int pointerBusyUntil = int.MinValue;
    int clickReleaseFrame = -1;
    Vector2 clickPosition;
    DragMotion activeDrag;
    int dragStartFrame = -1;
    int next;

    ScriptedInput(ScriptStep[] steps)
    {
        this.steps = steps;
        Array.Fill(keyBusyUntil, int.MinValue);
        Array.Fill(padBusyUntil, int.MinValue);
    }

    /// <summary>Reads and checks a script file.</summary>
    /// <exception cref="ScriptedInputException">The file cannot be read or is not a valid script.</exception>
    public static ScriptedInput Load(string path, InputBindings bindings)
    {
        string json;
        try { json = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptedInputException($"Cannot read input file '{path}': {e.Message}", e);
        }
        return Parse(json, path, bindings);
    }

    /// <summary>Reads and checks a script; <paramref name="sourceName"/> names it in errors.</summary>
    /// <exception cref="ScriptedInputException">The script is not valid.</exception>
    public static ScriptedInput Parse(string json, string sourceName, InputBindings bindings) =>
        new(ScriptParser.Parse(json, sourceName, bindings));

    public int StepCount => steps.Length;

    /// <summary>True once every step has applied and every click, key press and drag has been released.</summary>
    public bool Finished => next == steps.Length && keyReleases.Count == 0 && padReleases.Count == 0 && clickReleaseFrame < 0 && dragStartFrame < 0;

    public void Apply(int frame, float time, RawInputState raw, InputSystem input)
    {
        ContinueEarlierSteps(frame, raw);
        while (next < steps.Length && IsDue(steps[next], frame, time) && IsFree(steps[next], frame))
            Run(steps[next++], frame, raw, input);
    }

    static bool IsDue(ScriptStep step, int frame, float time) =>
        step.Frame is { } f ? frame >= f : time + TimeTolerance >= step.Time!.Value;

    bool IsFree(ScriptStep step, int frame)
    {
        if (step.UsesPointer && frame <= pointerBusyUntil) return false;
        foreach (string name in step.Press)
            if (buttonBusyUntil.TryGetValue(name, out int until) && frame <= until) return false;
        foreach (var key in step.Keys)
            if (frame <= keyBusyUntil[(int)key]) return false;
        foreach (var button in step.Pad)
            if (frame <= padBusyUntil[(int)button]) return false;
        return true;
    }

    void Run(ScriptStep step, int frame, RawInputState raw, InputSystem input)
    {
        foreach (var (name, value) in step.Axes) input.ScriptAxis(name, value);
        foreach (string name in step.Release) input.ScriptHold(name, false);
        foreach (string name in step.Hold) input.ScriptHold(name, true);
        foreach (string name in step.Press)
        {
            input.ScriptPress(name);
            buttonBusyUntil[name] = frame + 1;
        }
        foreach (var key in step.Keys)
        {
            raw[key] = true;
            keyReleases.Add((key, frame + 1));
            keyBusyUntil[(int)key] = frame + 1;
        }
        foreach (var button in step.Pad)
        {
            raw[button] = true;
            padReleases.Add((button, frame + 1));
            padBusyUntil[(int)button] = frame + 1;
        }
        if (step.Type is { } text) raw.Typed.Append(text);
        if (step.Move is { } to) MovePointer(raw, to);
        if (step.Click is { } at)
        {
            MovePointer(raw, at);
            raw[MouseButton.Left] = true;
            clickReleaseFrame = frame + 1;
            clickPosition = at;
            pointerBusyUntil = frame + 1;
        }
        if (step.Drag is { } drag)
        {
            activeDrag = drag;
            dragStartFrame = frame;
            pointerBusyUntil = frame + drag.ReleaseOffset;
            ContinueDrag(frame, raw);
        }
    }

    static void MovePointer(RawInputState raw, Vector2 to)
    {
        raw.PointerPosition = to;
        raw.HasPointer = true;
    }
}
