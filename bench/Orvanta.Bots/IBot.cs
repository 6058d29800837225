namespace Orvanta.Bots;

/// <summary>One simulated player: its own peer, pumped by the thread that owns it.</summary>
public interface IBot : IDisposable
{
    /// <summary>The server let it in (its credential passed).</summary>
    bool Authenticated { get; }

    /// <summary>It is where the mode puts it (its room, its channel) and can start the traffic.</summary>
    bool Ready { get; }

    /// <summary>Records (or channel messages) it has received from other bots, measured or not.</summary>
    long Received { get; }

    void Start();

    /// <summary>
    /// Starts the measured traffic. Bots hold it back until every bot is set up: a server
    /// relaying full rooms while thousands of others still connect would drop their handshakes.
    /// </summary>
    void BeginTraffic();

    void Service(float seconds);
}
