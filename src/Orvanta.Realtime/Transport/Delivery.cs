namespace Orvanta.Realtime.Transport;

/// <summary>How a message travels: control traffic in order and reliably, object records unreliably with old ones dropped.</summary>
public enum Delivery
{
    ReliableOrdered,
    UnreliableSequenced,
}
