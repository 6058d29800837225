using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Orvanta.Engine.MonoGame.Input;

/// <summary>
/// Mouse look with the right button: while it is held the cursor hides and is pulled back to
/// where the press began every frame, and the engine sees a pointer that keeps moving by the
/// motion made, so looking around never stops at the window's edge. Releasing shows the cursor
/// where it was.
/// </summary>
internal sealed class MouseLookCapture
{
    readonly Action<bool> setCursorVisible;
    Point anchor;
    Vector2 reported;

    public MouseLookCapture(Action<bool> setCursorVisible) { this.setCursorVisible = setCursorVisible; }

    public bool Active { get; private set; }

    /// <summary>The pointer position to report this frame.</summary>
    public Vector2 Update(Point position, bool rightHeld, bool overWindow, bool windowActive)
    {
        if (!Active && rightHeld && overWindow && windowActive)
        {
            Active = true;
            anchor = position;
            reported = position.ToVector2();
            setCursorVisible(false);
            return reported;
        }
        if (Active && (!rightHeld || !windowActive))
        {
            Active = false;
            setCursorVisible(true);
            return position.ToVector2();
        }
        if (!Active) return position.ToVector2();
        reported += (position - anchor).ToVector2();
        if (position != anchor) Mouse.SetPosition(anchor.X, anchor.Y);
        return reported;
    }
}
