using System.Net;
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Voice;

namespace Orvanta.Game.Multiplayer.Rooms;

/// <summary>
/// The run's realtime clients: the room client and the voice client, kept across scenes and
/// pumped once a frame, so their callbacks run on the frame thread between two frames. Without
/// one (or with <see cref="Offline"/>) the play scenes run offline.
/// </summary>
public sealed class RealtimeSession : Component, IRoomConnection
{
    /// <summary>
    /// The play scenes' application version. The ready lobby and its co-op map use another
    /// ("Orvanta World"), so their players and the play scenes' never meet in one room.
    /// </summary>
    public const string AppVersion = "Guardian Of Drumaleth 4";

    public RoomClient Client { get; } = new();
    public VoiceClient Voice { get; } = new();

    /// <summary>The room server; null plays offline.</summary>
    public IPEndPoint? Server;
    /// <summary>Play without the room server (the command line asked, or none answered).</summary>
    public bool Offline;
    /// <summary>The chat server; null when none is known.</summary>
    public IPEndPoint? Chat;
    /// <summary>The login's session credential (never the password); empty until a login.</summary>
    public string Credential => CredentialFor(Engine.Settings.GetString("username", "None"));

    IPEndPoint? IRoomConnection.ChatEndpoint => Offline ? null : Chat;

    public static RealtimeSession Create(World world, IPEndPoint? server, IPEndPoint? chat, bool offline)
    {
        var session = world.CreateObject("Realtime").AddComponent<RealtimeSession>();
        session.Server = server;
        session.Chat = chat;
        session.Offline = offline || server is null;
        return session;
    }

    /// <summary>The credential the login gave <paramref name="user"/>; empty for anyone else.</summary>
    public string CredentialFor(string user) => World.Instances.Get<Web.UserSession>()?.CredentialFor(user) ?? "";

    /// <summary>Connects with the user's name and session credential; false when offline or already connected.</summary>
    public bool Connect(string user, string credential) => Connect(AppVersion, user, credential);

    /// <summary>Connects under another application version (the room browser's) with the stored user and credential.</summary>
    public bool Connect(string appVersion) => Connect(appVersion, Engine.Settings.GetString("username", "None"), Credential);

    bool Connect(string appVersion, string user, string credential)
    {
        if (Offline || Server is null) return false;
        return Client.Connect(Server, appVersion, user, credential);
    }

    protected override void OnCreated()
    {
        if (!World.Instances.Register(this, DuplicateRule.KeepFirst)) return;
        World.Instances.Register<IRoomConnection>(this, DuplicateRule.KeepFirst);
        World.DontDestroyOnLoad(GameObject);
    }

    protected override void OnFrame()
    {
        Client.Service(Time.DeltaTime);
        Voice.Service();
    }

    protected override void OnDestroyed()
    {
        Client.Disconnect();
        Client.Service(0);
        Client.Dispose();
    }
}
