using Orvanta.Realtime.Protocol;

namespace Orvanta.Realtime.Chat;

/// <summary>Chat lists on the wire: a count, then names.</summary>
internal static class ChatWire
{
    public const int MaxNames = 256;

    public static PacketWriter Names(PacketWriter writer, IReadOnlyCollection<string> names)
    {
        writer.Int(names.Count);
        foreach (var name in names)
            writer.String(name);
        return writer;
    }
}
