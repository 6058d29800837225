namespace Orvanta.Game.Multiplayer;

// Presence posts: online when the hero enters a room or offline play, offline when the
// multiplayer connection is lost or cannot be made.
public sealed partial class GameConfig
{
    /// <summary>Where presence posts go; sends nothing until the web services are wired.</summary>
    public IPresenceReporter presenceReporter = NoPresenceReporter.Instance;

    public void SendPlayerOnline() => SendPresence(online: true);

    public void SendPlayerOffline() => SendPresence(online: false);

    void SendPresence(bool online)
    {
        var post = new PresencePost(linkStats, Engine.Settings.GetString("username", "None"), online);
        // Presence is best effort: a broken reporter must not break joining or leaving a room.
        try { presenceReporter.Post(post); }
        catch (Exception e) { Log.Warning($"Presence post to {linkStats} failed: {e.Message}"); }
    }
}
