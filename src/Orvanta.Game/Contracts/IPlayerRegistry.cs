using Orvanta.Game.Player;

namespace Orvanta.Game.Contracts;

/// <summary>The scene's list of player characters, local and remote, that enemies choose their prey from.</summary>
public interface IPlayerRegistry : IPartyStatus
{
    /// <summary>Registers a character once; a second call keeps its first place.</summary>
    void Add(StateManager hero);

    void Remove(StateManager hero);
}
