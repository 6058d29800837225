using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// Makes the scene's hero the local player of the game configuration and allows respawning
/// (offline play has no room check to allow it; the room life decides whether the scene is offline).
/// </summary>
public static class ArenaRespawn
{
    public static void Init(GameConfig config, StateManager? hero)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.allowRespawn = true;
        if (hero is null) return;
        config.playerChara = hero.GameObject;
        config.playerClass = hero;
    }
}
