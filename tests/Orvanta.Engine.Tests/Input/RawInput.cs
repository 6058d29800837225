/*
 * Turns control names into a RawInputState, using the same ButtonSource parser as the bindings, so
 * tests can name controls instead of setting codes.
 */
using System.Globalization;
using Orvanta.Engine.Input;

namespace Orvanta.Engine.Tests.Input;

/// <summary>Builds raw device states from control names as the bindings file writes them ("Key:D", "Pad:LeftX=0.6").</summary>
internal static class RawInput
{
    public static RawInputState With(params string[] controls)
    {
        var raw = new RawInputState();
        foreach (string control in controls) Set(raw, control);
        return raw;
    }

    public static void Set(RawInputState raw, string control)
    {
        string[] parts = control.Split('=');
        // A misspelt control fails the test here with the parser's message instead of leaving the
        // state silently empty.
        Assert.True(ButtonSource.TryParse(parts[0], out var source, out string? problem), problem);
        // "Pad:LeftX=0.6" gives 0.6, and a name without a value gives 1; only axes use the number.
        float value = parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1f;
        switch (source.Kind)
        {
            case ButtonSourceKind.Key: raw[(Key)source.Code] = true; break;
            case ButtonSourceKind.Mouse: raw[(MouseButton)source.Code] = true; break;
            case ButtonSourceKind.PadButton: raw[(GamepadButton)source.Code] = true; break;
            default: raw[(GamepadAxis)source.Code] = value; break;
        }
    }
}
