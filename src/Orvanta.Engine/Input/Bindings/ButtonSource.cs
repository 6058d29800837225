using System.Diagnostics.CodeAnalysis;

namespace Orvanta.Engine.Input;

public enum ButtonSourceKind { Key, Mouse, PadButton, PadAxis }

/// <summary>
/// One physical control that can hold a virtual button: a key, a mouse button, a gamepad button,
/// or a gamepad axis pushed past half way (triggers). Written in files as "Key:J", "Key:1",
/// "Mouse:Left", "Pad:X", "Pad:RightTrigger"; names ignore case.
/// </summary>
public readonly record struct ButtonSource(ButtonSourceKind Kind, int Code)
{
    /// <summary>How far a gamepad axis must be pushed to count as held.</summary>
    public const float AxisThreshold = 0.5f;

    public static ButtonSource Of(Key key) => new(ButtonSourceKind.Key, (int)key);
    public static ButtonSource Of(MouseButton button) => new(ButtonSourceKind.Mouse, (int)button);
    public static ButtonSource Of(GamepadButton button) => new(ButtonSourceKind.PadButton, (int)button);
    public static ButtonSource Of(GamepadAxis axis) => new(ButtonSourceKind.PadAxis, (int)axis);

    public bool IsHeld(RawInputState raw) => Kind switch
    {
        ButtonSourceKind.Key => raw[(Key)Code],
        ButtonSourceKind.Mouse => raw[(MouseButton)Code],
        ButtonSourceKind.PadButton => raw[(GamepadButton)Code],
        _ => raw[(GamepadAxis)Code] >= AxisThreshold,
    };

    public override string ToString() => Kind switch
    {
        ButtonSourceKind.Key when (Key)Code is >= Key.D0 and <= Key.D9 => $"Key:{Code - (int)Key.D0}",
        ButtonSourceKind.Key => $"Key:{(Key)Code}",
        ButtonSourceKind.Mouse => $"Mouse:{(MouseButton)Code}",
        ButtonSourceKind.PadButton => $"Pad:{(GamepadButton)Code}",
        _ => $"Pad:{(GamepadAxis)Code}",
    };

    /// <summary>Reads "Key:NAME", "Mouse:NAME" or "Pad:NAME"; false with a reason for anything else.</summary>
    public static bool TryParse(string? text, out ButtonSource source, [NotNullWhen(false)] out string? problem)
    {
        source = default;
        problem = null;
        int colon = text?.IndexOf(':') ?? -1;
        if (text is null || colon <= 0)
        {
            problem = $"'{text}' is not a control; write it as \"Key:J\", \"Mouse:Left\" or \"Pad:X\"";
            return false;
        }
        string device = text[..colon].Trim(), name = text[(colon + 1)..].Trim();
        if (device.Equals("Key", StringComparison.OrdinalIgnoreCase))
        {
            // Digits are friendlier than the enum's D0-D9.
            if (name.Length == 1 && char.IsAsciiDigit(name[0])) name = "D" + name;
            if (EnumNames.TryParse(name, out Key key) && key != Key.None) { source = Of(key); return true; }
            problem = $"'{text}': unknown key '{name}'";
        }
        else if (device.Equals("Mouse", StringComparison.OrdinalIgnoreCase))
        {
            if (EnumNames.TryParse(name, out MouseButton button)) { source = Of(button); return true; }
            problem = $"'{text}': unknown mouse button '{name}' (Left, Right or Middle)";
        }
        else if (device.Equals("Pad", StringComparison.OrdinalIgnoreCase))
        {
            if (EnumNames.TryParse(name, out GamepadButton button)) { source = Of(button); return true; }
            if (EnumNames.TryParse(name, out GamepadAxis axis)) { source = Of(axis); return true; }
            problem = $"'{text}': unknown gamepad button '{name}'";
        }
        else problem = $"'{text}': unknown device '{device}' (Key, Mouse or Pad)";
        return false;
    }
}
