using Orvanta.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Orvanta.Engine.MonoGame.Input;

/// <summary>The engine's keys and MonoGame's, both ways. Punctuation follows a US layout.</summary>
public static class KeyMap
{
    /// <summary>The MonoGame key for an engine key (<see cref="XnaKeys.None"/> for <see cref="Key.None"/>).</summary>
    public static XnaKeys ToXna(Key key) => key switch
    {
        >= Key.A and <= Key.Z => XnaKeys.A + (key - Key.A),
        >= Key.D0 and <= Key.D9 => XnaKeys.D0 + (key - Key.D0),
        >= Key.F1 and <= Key.F12 => XnaKeys.F1 + (key - Key.F1),
        Key.Space => XnaKeys.Space,
        Key.Enter => XnaKeys.Enter,
        Key.Escape => XnaKeys.Escape,
        Key.Tab => XnaKeys.Tab,
        Key.Backspace => XnaKeys.Back,
        Key.Delete => XnaKeys.Delete,
        Key.Insert => XnaKeys.Insert,
        Key.Home => XnaKeys.Home,
        Key.End => XnaKeys.End,
        Key.PageUp => XnaKeys.PageUp,
        Key.PageDown => XnaKeys.PageDown,
        Key.Left => XnaKeys.Left,
        Key.Right => XnaKeys.Right,
        Key.Up => XnaKeys.Up,
        Key.Down => XnaKeys.Down,
        Key.LeftShift => XnaKeys.LeftShift,
        Key.RightShift => XnaKeys.RightShift,
        Key.LeftControl => XnaKeys.LeftControl,
        Key.RightControl => XnaKeys.RightControl,
        Key.LeftAlt => XnaKeys.LeftAlt,
        Key.RightAlt => XnaKeys.RightAlt,
        Key.Minus => XnaKeys.OemMinus,
        Key.Plus => XnaKeys.OemPlus,
        Key.Comma => XnaKeys.OemComma,
        Key.Period => XnaKeys.OemPeriod,
        Key.Slash => XnaKeys.OemQuestion,
        Key.Semicolon => XnaKeys.OemSemicolon,
        Key.Quote => XnaKeys.OemQuotes,
        Key.OpenBracket => XnaKeys.OemOpenBrackets,
        Key.CloseBracket => XnaKeys.OemCloseBrackets,
        Key.Backslash => XnaKeys.OemPipe,
        Key.Tilde => XnaKeys.OemTilde,
        _ => XnaKeys.None,
    };

    /// <summary>The engine key for a MonoGame key, or <see cref="Key.None"/> for keys the engine does not know.</summary>
    public static Key FromXna(XnaKeys key) => key switch
    {
        >= XnaKeys.A and <= XnaKeys.Z => Key.A + (key - XnaKeys.A),
        >= XnaKeys.D0 and <= XnaKeys.D9 => Key.D0 + (key - XnaKeys.D0),
        >= XnaKeys.F1 and <= XnaKeys.F12 => Key.F1 + (key - XnaKeys.F1),
        XnaKeys.Space => Key.Space,
        XnaKeys.Enter => Key.Enter,
        XnaKeys.Escape => Key.Escape,
        XnaKeys.Tab => Key.Tab,
        XnaKeys.Back => Key.Backspace,
        XnaKeys.Delete => Key.Delete,
        XnaKeys.Insert => Key.Insert,
        XnaKeys.Home => Key.Home,
        XnaKeys.End => Key.End,
        XnaKeys.PageUp => Key.PageUp,
        XnaKeys.PageDown => Key.PageDown,
        XnaKeys.Left => Key.Left,
        XnaKeys.Right => Key.Right,
        XnaKeys.Up => Key.Up,
        XnaKeys.Down => Key.Down,
        XnaKeys.LeftShift => Key.LeftShift,
        XnaKeys.RightShift => Key.RightShift,
        XnaKeys.LeftControl => Key.LeftControl,
        XnaKeys.RightControl => Key.RightControl,
        XnaKeys.LeftAlt => Key.LeftAlt,
        XnaKeys.RightAlt => Key.RightAlt,
        XnaKeys.OemMinus => Key.Minus,
        XnaKeys.OemPlus => Key.Plus,
        XnaKeys.OemComma => Key.Comma,
        XnaKeys.OemPeriod => Key.Period,
        XnaKeys.OemQuestion => Key.Slash,
        XnaKeys.OemSemicolon => Key.Semicolon,
        XnaKeys.OemQuotes => Key.Quote,
        XnaKeys.OemOpenBrackets => Key.OpenBracket,
        XnaKeys.OemCloseBrackets => Key.CloseBracket,
        // The key beside left shift on European keyboards counts as backslash too.
        XnaKeys.OemPipe or XnaKeys.OemBackslash => Key.Backslash,
        XnaKeys.OemTilde => Key.Tilde,
        _ => Key.None,
    };
}
