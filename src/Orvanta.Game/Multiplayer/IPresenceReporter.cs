namespace Orvanta.Game.Multiplayer;

/// <summary>
/// Sends presence posts to the data web service. The reply is not read and a failure is not the
/// caller's concern.
/// </summary>
public interface IPresenceReporter
{
    void Post(PresencePost post);
}
