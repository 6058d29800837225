using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

/// <summary>On a page: gives its first field the keyboard each time the page opens, so typing starts at once.</summary>
public sealed class FocusOnOpen : Component
{
    public UiSelectable? first;
    bool pending;

    protected override void OnEnabled() => pending = true;

    // A frame later: the page's controls are all switched on by then.
    protected override void OnFrame()
    {
        if (!pending) return;
        pending = false;
        if (first is { } control) Engine.Ui.SetFocus(control);
    }
}
