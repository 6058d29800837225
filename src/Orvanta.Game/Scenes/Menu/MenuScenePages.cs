using Orvanta.Engine.UI;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Scenes.Menu;

/// <summary>
/// The menu scene's further pages (ranking, friends, settings, web view…): each is one builder
/// here, run in order on the menu hub's canvas after the account and character pages exist.
/// </summary>
public static class MenuScenePages
{
    public static IReadOnlyList<Action<MenuManager, UiCanvas>> Builders { get; } =
    [
    ];
}
