using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Values;

namespace Orvanta.Realtime.Tests.Rooms;

/// <summary>
/// A view's record for tests: the owner writes its own actor number, a counter and one value of
/// every type; a mirror notes who wrote each record it applied and whether that was the owner it knew.
/// </summary>
internal sealed class Recorder(RoomClient client) : ISerializationObserver
{
    private int sent;

    public List<(int Writer, int KnownOwner)> Applied { get; } = [];

    public void OnSerialize(SerializationStream stream, NetworkView view)
    {
        if (stream.IsWriting)
        {
            stream.SendNext(client.LocalActorNumber);
            stream.SendNext(++sent);
            stream.SendNext(true);
            stream.SendNext(1.5f);
            stream.SendNext("ayu");
            stream.SendNext(new System.Numerics.Vector3(1, 2, 3));
            stream.SendNext(System.Numerics.Quaternion.Identity);
            return;
        }
        var writer = stream.ReceiveInt();
        stream.ReceiveInt();
        Assert.True(stream.ReceiveBool());
        Assert.Equal(1.5f, stream.ReceiveFloat());
        Assert.Equal("ayu", stream.ReceiveString());
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), stream.ReceiveVector());
        Assert.Equal(System.Numerics.Quaternion.Identity, stream.ReceiveRotation());
        Applied.Add((writer, view.Owner));
    }
}
