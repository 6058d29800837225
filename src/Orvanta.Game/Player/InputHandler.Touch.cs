using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Player;

// A double tap on another player's hero opens that player's equipment page.
public sealed partial class InputHandler
{
    // Extra grace after the window before a lone tap is forgotten.
    const float ClickForget = 0.5f;

    void GetOtherPlayerByTouch()
    {
        if (menuMgr?.currentMenu is not { isHome: true } || !isDoubleClick()) return;
        if (Camera.Main(World) is not { } cam) return;
        var pointer = Engine.Input.Pointer;
        var (origin, direction) = cam.ScreenPointToRay(pointer.Position, pointer.ScreenWidth, pointer.ScreenHeight);
        if (!Engine.Physics.Raycast(origin, direction, float.PositiveInfinity, out var hit)) return;
        var other = hit.GameObject.GetComponentInParent<StateManager>();
        if (other is null || other == stateMgr || otherInvent is null) return;
        otherInvent.otherPlayer = other;
        otherInvent.updateStatsOther();
        menuMgr.showMenu(otherInvent.otherInventPage);
    }

    /// <summary>True on the frame a tap or click begins within <see cref="clickDelay"/> of the first counted one.</summary>
    public bool isDoubleClick()
    {
        if (!Engine.Input.Pointer.Pressed) return false;
        float now = Time.Time;
        if (clicked++ == 0) clickTime = now;
        if (clicked >= 2)
        {
            if (now - clickTime <= clickDelay)
            {
                clicked = 0;
                clickTime = 0;
                return true;
            }
            if (clicked > 2)
            {
                clicked = 0;
                return false;
            }
        }
        if (now - clickTime > clickDelay + ClickForget) clicked = 0;
        return false;
    }
}
