/*
 * Turns the JSON text of an input script into an array of ScriptStep that ScriptedInput later
 * plays in the same order. Parse opens the document, hands each list element to ParseStep and
 * checks the order of the results. ParseStep gets the timing from ReadWhen first, then gathers the
 * remaining fields in a StepFields and builds the step from it. The first problem found throws, so
 * a caller gets the whole script or nothing.
 */
using System.Text.Json;
using Orvanta.Engine.Diagnostics;

namespace Orvanta.Engine.Input;

/// <summary>Reads and checks a scripted input file completely before anything runs (format in <see cref="ScriptedInput"/>).</summary>
internal static partial class ScriptParser
{
    static readonly JsonDocumentOptions ReadOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// An empty list is valid and gives an empty array, which ScriptedInput reports as finished
    /// from the start.
    /// </summary>
    public static ScriptStep[] Parse(string json, string sourceName, InputBindings bindings)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json, ReadOptions); }
        catch (JsonException e) { throw new ScriptedInputException(JsonErrorText.At(sourceName, e, json), e); }
        // JsonElement values are views into the document and stop working once it is disposed, so
        // steps must hold plain values by the end of this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array)
                throw new ScriptedInputException($"{sourceName}: expected a list of steps, [ {{\"frame\": 1, ...}}, ... ]");
            var steps = new List<ScriptStep>();
            int? lastFrame = null;
            float? lastTime = null;
            foreach (var element in root.EnumerateArray())
            {
                var step = ParseStep(element, steps.Count + 1, new StepContext(sourceName, bindings));
                // Steps run in file order, so a frame or time before an earlier one would silently run late.
                if (step.Frame is { } f && f < lastFrame)
                    throw new ScriptedInputException($"{sourceName}: {step}: out of order, after a step at frame {lastFrame}");
                // Frames and times are checked separately, since nothing here converts one to the
                // other. Frame 10, time 0.5, frame 5 fails at the third step because lastFrame is
                // still 10. Equal values pass, and a null last value makes the comparison false.
                if (step.Time is { } t && t < lastTime)
                    throw new ScriptedInputException($"{sourceName}: {step}: out of order, after a step at time {lastTime}");
                lastFrame = step.Frame ?? lastFrame;
                lastTime = step.Time ?? lastTime;
                steps.Add(step);
            }
            return steps.ToArray();
        }
    }

    static ScriptStep ParseStep(JsonElement element, int number, StepContext context)
    {
        // Must come before ReadWhen, because TryGetProperty throws its own exception on anything
        // but an object.
        if (element.ValueKind != JsonValueKind.Object)
            throw context.Error(ScriptStep.Describe(number, null, null), null, "expected an object such as {\"frame\": 1, \"press\": [\"roll\"]}");
        // Read ahead of the other fields so their errors can name the frame or time, wherever it
        // stands in the object.
        var (frame, time) = ReadWhen(element, number, context);
        var where = ScriptStep.Describe(number, frame, time);
        var fields = new StepFields(context, where);
        foreach (var member in element.EnumerateObject())
        {
            switch (member.Name)
            {
                // ReadWhen has handled these; without this case they would be rejected as unknown.
                case "frame" or "time": break;
                case "axes": fields.Axes = ReadAxes(member.Value, context, where); break;
                case "hold": fields.Hold = ReadButtons(member.Value, context, where, "hold"); break;
                case "release": fields.Release = ReadButtons(member.Value, context, where, "release"); break;
                case "press": fields.Press = ReadButtons(member.Value, context, where, "press"); break;
                case "keys": fields.Keys = ReadKeys(member.Value, context, where); break;
                case "pad": fields.Pad = ReadPad(member.Value, context, where); break;
                case "move": fields.Move = ReadPoint(member.Value, context, where, "move"); break;
                case "click": fields.Click = ReadPoint(member.Value, context, where, "click"); break;
                case "drag": fields.Drag = ReadDrag(member.Value, context, where); break;
                case "type":
                    // A JSON null is refused here too, so GetString cannot return null below.
                    if (member.Value.ValueKind != JsonValueKind.String) throw context.Error(where, "type", "expected a string of text");
                    fields.Type = member.Value.GetString();
                    break;
                default:
                    // Names are case-sensitive, so "Press" ends up here rather than being ignored.
                    throw context.Error(where, member.Name,
                        "unknown field (expected frame, time, axes, hold, release, press, keys, pad, move, click, drag or type)");
            }
        }
        return fields.Build(number, frame, time);
    }

    /// <summary>
    /// Returns exactly one non-null value. ScriptedInput.IsDue depends on this, reading Time
    /// without a check when Frame is null.
    /// </summary>
    static (int? Frame, float? Time) ReadWhen(JsonElement element, int number, StepContext context)
    {
        bool hasFrame = element.TryGetProperty("frame", out var frameValue);
        bool hasTime = element.TryGetProperty("time", out var timeValue);
        string where = ScriptStep.Describe(number, null, null);
        if (hasFrame && hasTime) throw context.Error(where, null, "has both \"frame\" and \"time\"; give one");
        if (!hasFrame && !hasTime) throw context.Error(where, null, "needs \"frame\" (a frame number from 1) or \"time\" (seconds)");
        if (hasFrame)
        {
            // The kind is tested first because TryGetInt32 throws on a non-number. It returns
            // false for 1.5 or 3000000000.
            if (frameValue.ValueKind != JsonValueKind.Number || !frameValue.TryGetInt32(out int frame))
                throw context.Error(where, "frame", $"expected a whole frame number, found {frameValue.GetRawText()}");
            // Zero passes and is due in the first frame, as IsDue tests frame >= f.
            if (frame < 0) throw context.Error(where, "frame", $"frame {frame} is negative; frames count from 1");
            return (frame, null);
        }
        if (timeValue.ValueKind != JsonValueKind.Number || !timeValue.TryGetDouble(out double time) || !double.IsFinite(time))
            throw context.Error(where, "time", $"expected seconds as a number, found {timeValue.GetRawText()}");
        if (time < 0) throw context.Error(where, "time", $"time {time} is negative");
        return (null, (float)time);
    }
}
