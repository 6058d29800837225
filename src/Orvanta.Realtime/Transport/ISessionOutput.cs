namespace Orvanta.Realtime.Transport;

/// <summary>What a service core may do to its sessions: send them a message or close them.</summary>
internal interface ISessionOutput
{
    void Send(int session, ReadOnlySpan<byte> message, Delivery delivery);

    void Close(int session);
}
