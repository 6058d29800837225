using System.Numerics;

namespace Orvanta.Realtime.Rooms.Server;

/// <summary>
/// A networked view as the server keeps it: its owner and an ownership epoch that grows with
/// every change, so a record sent under an old owner is recognised and dropped. A creation also
/// keeps what a late joiner needs to build it.
/// </summary>
internal sealed class ServerView(int viewId)
{
    public int ViewId { get; } = viewId;
    public int Owner { get; set; }
    public int Epoch { get; set; }
    public int Creator { get; init; }
    public string? Template { get; init; }
    public Vector3 Position { get; init; }
    public Quaternion Rotation { get; init; }
    public byte Group { get; init; }

    public bool IsCreation => Template != null;
}
