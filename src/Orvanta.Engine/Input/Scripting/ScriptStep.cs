using System.Globalization;
using System.Numerics;

namespace Orvanta.Engine.Input;

/// <summary>A pointer drag: down at From, moving linearly to To over Frames frames, held there HoldFrames more, then up.</summary>
internal readonly record struct DragMotion(Vector2 From, Vector2 To, int Frames, int HoldFrames)
{
    /// <summary>Frames after the down frame until the release frame.</summary>
    public int ReleaseOffset => Frames + HoldFrames + 1;
}

/// <summary>One parsed step of a scripted input file.</summary>
internal sealed class ScriptStep
{
    /// <summary>Position in the file, counted from 1 as people count.</summary>
    public required int Number { get; init; }
    public int? Frame { get; init; }
    public float? Time { get; init; }
    public KeyValuePair<string, float>[] Axes { get; init; } = [];
    public string[] Hold { get; init; } = [];
    public string[] Release { get; init; } = [];
    public string[] Press { get; init; } = [];
    public Key[] Keys { get; init; } = [];
    public GamepadButton[] Pad { get; init; } = [];
    public Vector2? Move { get; init; }
    public Vector2? Click { get; init; }
    public DragMotion? Drag { get; init; }
    public string? Type { get; init; }

    public bool UsesPointer => Move is not null || Click is not null || Drag is not null;

    public override string ToString() => Describe(Number, Frame, Time);

    public static string Describe(int number, int? frame, float? time) =>
        frame is { } f ? $"step {number} (frame {f})"
        : time is { } t ? $"step {number} (time {t.ToString(CultureInfo.InvariantCulture)})"
        : $"step {number}";
}
