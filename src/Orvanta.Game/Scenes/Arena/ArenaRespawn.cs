using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// The arena's stand-in for the room life-cycle: it makes the hero the local player of the game
/// configuration and allows respawning (offline play has no room check to allow it).
/// </summary>
public static class ArenaRespawn
{
    public static void Init(GameConfig config, StateManager? hero)
    {
        ArgumentNullException.ThrowIfNull(config);
        config.isOffline = true;
        config.allowRespawn = true;
        if (hero is null) return;
        config.playerChara = hero.GameObject;
        config.playerClass = hero;
    }
}
