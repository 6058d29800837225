using LiteNetLib;

namespace Orvanta.Realtime.Transport;

internal static class DeliveryMapping
{
    /// <summary>
    /// The LiteNetLib method for a message. An unreliable message too big for one datagram would
    /// be refused outright, so it goes reliably, in fragments, instead.
    /// </summary>
    public static DeliveryMethod For(this Delivery delivery, NetPeer peer, int length) =>
        delivery == Delivery.UnreliableSequenced && length <= peer.GetMaxSinglePacketSize(DeliveryMethod.Sequenced)
            ? DeliveryMethod.Sequenced
            : DeliveryMethod.ReliableOrdered;
}
