namespace Orvanta.Realtime.Protocol;

/// <summary>A datagram that is short, oversized or holds values outside their bounds. Callers drop it.</summary>
public sealed class MalformedPacketException(string message) : Exception(message);
