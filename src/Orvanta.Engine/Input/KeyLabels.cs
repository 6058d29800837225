/*
 * Maps a key to short hint text, giving left and right modifiers one shared label.
 */
namespace Orvanta.Engine.Input;

/// <summary>Short names of keys for on-screen hints: "J", "1", "Shift", "Space", "Esc".</summary>
public static class KeyLabels
{
    /// <summary>
    /// The digit arm needs D0 to D9 consecutive: D7 is 7 past D0, giving "7".
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.LeftShift or Key.RightShift => "Shift",
        Key.LeftControl or Key.RightControl => "Ctrl",
        Key.LeftAlt or Key.RightAlt => "Alt",
        Key.Escape => "Esc",
        Key.Backspace => "Back",
        Key.PageUp => "PgUp",
        Key.PageDown => "PgDn",
        Key.None => "",
        _ => key.ToString(),
    };
}
