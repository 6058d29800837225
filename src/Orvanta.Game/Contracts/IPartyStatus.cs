namespace Orvanta.Game.Contracts;

/// <summary>The scene's player registry as the respawn path reads it.</summary>
public interface IPartyStatus
{
    /// <summary>Every player in the room is dead, so nobody may respawn.</summary>
    bool IsAllPlayerDead { get; }
}
