using Orvanta.Game.Multiplayer;

namespace Orvanta.Game.Menus;

// The respawn page: the countdown text follows the game configuration, and the respawn button
// only works while no countdown is running and respawning is allowed, so a click can neither cut
// the wait short nor bring a hero back when every player is down.
public sealed partial class MenuManager
{
    GameConfig? config;
    bool countdownSeen;

    void AttachConfig()
    {
        if (config is { } held && held.GameObject.IsAlive && held == World.Instances.Get<GameConfig>()) return;
        DetachConfig();
        config = World.Instances.Get<GameConfig>();
        if (config is not null) config.RespawnCountdownChanged += ShowRespawnCountdown;
    }

    void DetachConfig()
    {
        if (config is not null) config.RespawnCountdownChanged -= ShowRespawnCountdown;
        config = null;
    }

    void ShowRespawnCountdown(string text)
    {
        if (playerView.cooldownRespawnTxt is { } label) label.Text = text;
    }

    // The respawn page opens when a countdown starts; the revival brings the HUD back.
    void ShowRespawnPageOnStart()
    {
        bool pending = config is { IsRespawnPending: true };
        if (pending && !countdownSeen) showMenu(cooldownRespawn);
        countdownSeen = pending;
    }

    void UpdateRespawnButton()
    {
        if (playerView.respawnButton is { } button) button.Interactable = config is null || (!config.IsRespawnPending && config.allowRespawn);
    }
}
