using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Orvanta.Engine.MonoGame.Platform;

namespace Orvanta.Engine.MonoGame.Input;

/// <summary>
/// Where the pointer is over the window. MonoGame reads SDL's global pointer state, which on X11
/// can stay at the press point for as long as a button is held, so a drag would not move; SDL's
/// window pointer state follows the motion events and is read instead when it can be.
/// </summary>
internal sealed class PointerReader
{
    readonly GameWindow window;
    readonly bool useSdl;

    public PointerReader(GameWindow window)
    {
        this.window = window;
        useSdl = SdlNative.IsVideoRunning();
    }

    /// <summary>Whether the window has the keyboard (is the active window); true when SDL cannot say.</summary>
    public bool WindowHasFocus() => !useSdl || (SdlNative.GetWindowFlags(window.Handle) & SdlNative.WindowInputFocus) != 0;

    /// <summary>The pointer in window pixels, and whether it is over the window.</summary>
    public (Point Position, bool OverWindow) Read(in MouseState mouse)
    {
        var bounds = window.ClientBounds;
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < bounds.Width && mouse.Y < bounds.Height;
        if (!useSdl) return (new Point(mouse.X, mouse.Y), inside);
        SdlNative.GetMouseState(out int x, out int y);
        bool focus = (SdlNative.GetWindowFlags(window.Handle) & SdlNative.WindowMouseFocus) != 0;
        return (new Point(x, y), focus);
    }
}
