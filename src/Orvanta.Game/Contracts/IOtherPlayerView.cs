using Orvanta.Game.Menus;
using Orvanta.Game.Player;

namespace Orvanta.Game.Contracts;

/// <summary>The page showing another player's equipment and statistics.</summary>
public interface IOtherPlayerView
{
    StateManager? otherPlayer { get; set; }
    void updateStatsOther();
    /// <summary>The hub page to show.</summary>
    MenuPage? otherInventPage { get; }
}
