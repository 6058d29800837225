using Orvanta.Engine.Core;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player;

namespace Orvanta.Game.Scenes.Arena;

/// <summary>
/// The arena's stand-in for the room life-cycle: it makes the hero the local player of the game
/// configuration, allows respawning (offline play has no room check to allow it) and brings the
/// hero back, with the camera rig on it, when the countdown ends.
/// </summary>
public sealed class ArenaRespawn : Component
{
    GameConfig? config;

    public void Init(GameConfig gameConfig, StateManager? hero)
    {
        ArgumentNullException.ThrowIfNull(gameConfig);
        Detach();
        config = gameConfig;
        config.isOffline = true;
        config.allowRespawn = true;
        if (hero is not null)
        {
            config.playerChara = hero.GameObject;
            config.playerClass = hero;
        }
        config.HeroRevived += Revive;
    }

    void Revive(StateManager hero)
    {
        hero.Revive();
        World.Instances.Get<CameraManager>()?.Init(hero);
    }

    void Detach()
    {
        if (config is not null) config.HeroRevived -= Revive;
        config = null;
    }

    protected override void OnDestroyed() => Detach();
}
