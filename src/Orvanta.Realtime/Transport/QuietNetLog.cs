using LiteNetLib;

namespace Orvanta.Realtime.Transport;

/// <summary>
/// Keeps LiteNetLib's own messages off the console (a taken port is a bind exception there,
/// though the caller handles it). What matters reaches the game through the links' callbacks and
/// exceptions instead.
/// </summary>
internal sealed class QuietNetLog : INetLogger
{
    static readonly QuietNetLog Instance = new();

    /// <summary>Installs it once for the process, unless a logger is set already.</summary>
    public static void Install() => NetDebug.Logger ??= Instance;

    public void WriteNet(NetLogLevel level, string str, params object[] args) { }
}
