namespace Orvanta.Game.Contracts;

/// <summary>
/// The hero's network record on a copy that stands for another player: each frame the replicated
/// values take effect before the ground check. Found on the hero's own object.
/// </summary>
public interface IHeroReplica
{
    void NetworkTick();
}
