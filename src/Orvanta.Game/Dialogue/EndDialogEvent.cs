using Orvanta.Game.Menus;

namespace Orvanta.Game.Dialogue;

/// <summary>What happens after a dialogue's last line: open a menu page, or move to another scene.</summary>
public sealed class EndDialogEvent
{
    public enum TypeEventKu
    {
        MoveScene = 0,
        ShowMenu = 1,
    }

    public TypeEventKu typeEventKu = TypeEventKu.MoveScene;
    /// <summary>Build index of the scene to move to.</summary>
    public int nextScene = 1;
    /// <summary>The page to open; none opens the play controls page.</summary>
    public MenuPage? nextMenu;
}
