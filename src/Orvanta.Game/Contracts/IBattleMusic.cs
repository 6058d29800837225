namespace Orvanta.Game.Contracts;

/// <summary>The background music as enemies switch it: battle while one attacks, calm when one dies.</summary>
public interface IBattleMusic
{
    void PlayRandomBattle();

    void PlayRandomIdle();

    /// <summary>Silence while a scene loads.</summary>
    void StopSound();
}
