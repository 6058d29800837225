using System.Net;
using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Transport;

/// <summary>What a client's link reports while it is pumped.</summary>
internal interface ILinkEvents
{
    void LinkUp();

    void LinkDown(LinkDownCause cause, RefusalCause refusal);

    void LinkReceive(PacketReader message);
}

internal enum LinkDownCause
{
    ClosedByClient,
    ClosedByServer,
    Timeout,
    Refused,
    Unreachable,
}

/// <summary>A client's way to its service: a LiteNetLib connection, or an in-process core when offline.</summary>
internal interface IClientLink
{
    void Open(IPEndPoint server, in Handshake handshake);

    /// <summary>The largest message that still travels unreliably in one datagram.</summary>
    int MaxUnreliableBytes { get; }

    void Send(ReadOnlySpan<byte> message, Delivery delivery);

    void Close();

    /// <summary>Delivers what arrived; the callbacks run inside this call.</summary>
    void Receive(ILinkEvents events);

    /// <summary>Sends what is due after <paramref name="seconds"/> and runs the link's timers.</summary>
    void Flush(float seconds);
}
