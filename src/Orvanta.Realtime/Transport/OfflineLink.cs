/*
 * Joins a client to a core in the same process. Send and Flush call the core directly, its replies
 * wait in a queue, and Receive hands them over along with the link-up and link-down events. The
 * open flag follows the calls at once, while announced records what the client has been told.
 */
using System.Net;
using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Transport;

/// <summary>
/// Offline play: the client talks to a private in-process core instead of a socket, so every
/// operation keeps working and answers still arrive in the next pump, as they would online.
/// </summary>
internal sealed class OfflineLink(IServiceCore core) : IClientLink, ISessionOutput
{
    private const int Session = 1;
    private readonly Queue<byte[]> toClient = new();
    private readonly PacketReader clientReader = new();
    private readonly PacketReader coreReader = new();
    private bool open;
    private bool announced;

    public void Open(IPEndPoint server, in Handshake handshake)
    {
        open = true;
        announced = false;
        core.Opened(Session, handshake);
    }

    public int MaxUnreliableBytes => int.MaxValue;

    public void Send(ReadOnlySpan<byte> message, Delivery delivery)
    {
        // The core handles the message inside this call; only its replies wait for Receive.
        if (open)
            core.Receive(Session, coreReader.Reset(message.ToArray()));
    }

    public void Close()
    {
        if (!open)
            return;
        // Unread replies are discarded, and announced stays set so the next Receive reports the
        // link down. Closing before link-up was reported raises neither event.
        open = false;
        toClient.Clear();
        core.Closed(Session, false);
    }

    public void Flush(float seconds) => core.Tick(seconds);

    public void Receive(ILinkEvents events)
    {
        if (open && !announced)
        {
            announced = true;
            events.LinkUp();
        }
        // Replies to messages sent from inside a handler join the queue and are delivered in this
        // same loop.
        while (toClient.TryDequeue(out var message))
            events.LinkReceive(clientReader.Reset(message));
        if (!open && announced)
        {
            announced = false;
            events.LinkDown(LinkDownCause.ClosedByClient, RefusalCause.None);
        }
    }

    /// <summary>
    /// Copied because the core reuses its writer for the next message while this one still waits.
    /// </summary>
    void ISessionOutput.Send(int session, ReadOnlySpan<byte> message, Delivery delivery) => toClient.Enqueue(message.ToArray());

    void ISessionOutput.Close(int session) => Close();
}
