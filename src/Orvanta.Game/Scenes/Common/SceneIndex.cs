namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// The build indices the game's scenes are loaded by (portals, the map screen and the hub's
/// transition page name a scene by its index). 0 holds the development sandbox until the menu
/// scene exists, 1 the arena as the co-op map, 2 the ready lobby.
/// </summary>
public static class SceneIndex
{
    public const int Menu = 0, CoopMap = 1, ReadyLobby = 2, Tutorial = 3, Town = 4, Crypt = 5, Thornwood = 6;
}
