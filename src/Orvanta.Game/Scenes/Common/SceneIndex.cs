namespace Orvanta.Game.Scenes.Common;

/// <summary>
/// The build indices the game's scenes are loaded by (portals, the map screen and the hub's
/// transition page name a scene by its index). 0 is the menu, 1 the arena as the co-op map, 2 the
/// ready lobby; the development sandbox comes after the play scenes.
/// </summary>
public static class SceneIndex
{
    public const int Menu = 0, CoopMap = 1, ReadyLobby = 2, Tutorial = 3, Town = 4, Crypt = 5, Thornwood = 6, Sandbox = 7;
}
