namespace Orvanta.Game.Menus;

// The pages the quests show.
public sealed partial class MenuManager
{
    public QuestMenuView questMenuView = new();
    /// <summary>The return-home page.</summary>
    public MenuPage? returnScene;
    /// <summary>Leaving the play scene: a lost connection, or a finishing quest claimed.</summary>
    public MenuPage? exitScene;

    /// <summary>The quest panel, the quest log and the page for running out of quests.</summary>
    public sealed class QuestMenuView
    {
        public MenuPage? questPanel;
        public MenuPage? questLog;
        public MenuPage? runoutQuest;
    }
}
