using Orvanta.Realtime.Values;

namespace Orvanta.Realtime.Rooms.Client;

/// <summary>Writes a view's record on its owner (stream writing) and reads it on every mirror.</summary>
public interface ISerializationObserver
{
    void OnSerialize(SerializationStream stream, NetworkView view);
}
