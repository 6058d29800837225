namespace Orvanta.Game.Multiplayer;

/// <summary>Sends nothing: the reporter of a run without web services.</summary>
public sealed class NoPresenceReporter : IPresenceReporter
{
    public static readonly NoPresenceReporter Instance = new();

    NoPresenceReporter() { }

    public void Post(PresencePost post) { }
}
