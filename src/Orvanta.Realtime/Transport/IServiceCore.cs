using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Transport;

/// <summary>
/// The logic of one service, apart from its socket: the LiteNetLib host feeds it in production,
/// the offline link feeds it in-process. Everything runs on one thread, so it holds no locks.
/// </summary>
internal interface IServiceCore
{
    /// <summary>Decides on a connection request; <see cref="RefusalCause.None"/> accepts it.</summary>
    RefusalCause Admit(in Handshake handshake, int sessionsOpen);

    void Opened(int session, in Handshake handshake);

    /// <summary>Handles one message; throws <see cref="MalformedPacketException"/> for a bad one.</summary>
    void Receive(int session, PacketReader message);

    void Closed(int session, bool timedOut);

    void Tick(float seconds);
}
