/*
 * Holds one session's identity, status, channels and friends; ChatServerCore changes them together
 * with its lookup tables, so the two must stay in step.
 */
namespace Orvanta.Realtime.Chat;

/// <summary>One connected chat user as the server keeps it.</summary>
internal sealed class ChatUser(int session, string appVersion, string name)
{
    public int Session { get; } = session;
    public string AppVersion { get; } = appVersion;
    public string Name { get; } = name;
    public int Status { get; set; } = OnlineStatus.Online;
    public string? StatusMessage { get; set; }
    public HashSet<string> Channels { get; } = [];
    public HashSet<string> Friends { get; } = [];

    /// <summary>
    /// Includes the version, so equal names under different application versions are different
    /// users.
    /// </summary>
    public (string App, string Name) Key => (AppVersion, Name);
}
