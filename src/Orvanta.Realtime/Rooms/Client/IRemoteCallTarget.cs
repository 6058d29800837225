using Orvanta.Realtime.Values;

namespace Orvanta.Realtime.Rooms.Client;

/// <summary>Receives the remote calls made on a view, on every client including the caller's.</summary>
public interface IRemoteCallTarget
{
    void OnRemoteCall(string method, IReadOnlyList<NetValue> arguments, int senderActor);
}
