using System.Numerics;

namespace Orvanta.Realtime.Rooms.Client;

/// <summary>
/// A networked object's identity on this client: its view id, owner and creator. Ownership
/// changes only when the server confirms it, so every client agrees on one owner.
/// </summary>
public sealed class NetworkView
{
    private readonly RoomClient client;

    internal NetworkView(RoomClient client, int viewId, int creator, string? template, Vector3 position, Quaternion rotation)
    {
        this.client = client;
        ViewId = viewId;
        Creator = creator;
        Template = template;
        Position = position;
        Rotation = rotation;
    }

    public int ViewId { get; }

    /// <summary>The actor that simulates this object; 0 or less when nobody does.</summary>
    public int Owner { get; internal set; }

    public int Creator { get; }

    /// <summary>The registered template it was created from; null for a scene view.</summary>
    public string? Template { get; }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public bool IsSceneView => Template == null;

    public bool IsMine => Owner > 0 && Owner == client.LocalActorNumber;

    public ISerializationObserver? Observer { get; set; }

    public IRemoteCallTarget? CallTarget { get; set; }

    /// <summary>Whatever the game built for this view (its object).</summary>
    public object? Target { get; set; }

    internal int Epoch { get; set; }

    /// <summary>Asks for the view to be handed to <paramref name="actor"/> (0 frees it); any client may ask.</summary>
    public void TransferOwnership(int actor) => client.TransferOwnership(this, actor);

    public override string ToString() => $"view {ViewId} (owner {Owner})";
}
