/*
 * Takes the room client from disconnected to joined lobby while the page is enabled. OnEnabled
 * starts from whatever state the client is in, and the connection events carry on from there. A
 * failure switches the hub to the exit page if it has one.
 */
using Orvanta.Engine.Core;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>
/// Brings the room connection into the lobby for the browser while its page is shown, under
/// the play scenes' application version; a failed connection shows the exit page.
/// </summary>
public sealed class LobbyInstanceNet : Component
{
    public const string AppVersion = "Guardian Of Drumaleth 4";
    public const string ExitPage = "exitScene";

    RoomClient? client;

    protected override void OnEnabled()
    {
        if (World.Instances.Get<IRoomConnection>() is not { } connection) return;
        // OnEnabled runs at each showing, so the handlers are added only the first time; a second
        // set would join the lobby twice.
        if (client is null)
        {
            client = connection.Client;
            client.ConnectedToMaster += OnConnectedToMaster;
            client.JoinedLobby += OnJoinedLobby;
            client.ConnectionFailed += OnFailed;
        }
        // Connecting ends in OnConnectedToMaster, which joins the lobby. A client already on the
        // master will not raise that again, so it joins directly; other states are left to run on.
        if (client.State == ClientState.Disconnected)
        {
            Log.Info("Connecting to server...");
            connection.Connect(AppVersion);
        }
        else if (client.State == ClientState.ConnectedToMaster) client.JoinLobby();
    }

    protected override void OnDestroyed()
    {
        if (client is null) return;
        client.ConnectedToMaster -= OnConnectedToMaster;
        client.JoinedLobby -= OnJoinedLobby;
        client.ConnectionFailed -= OnFailed;
    }

    void OnConnectedToMaster()
    {
        // The handlers stay hooked while the page is hidden, and a connection made then must not
        // pull the player into the lobby.
        if (!IsActiveAndEnabled) return;
        Log.Info("Connected to master");
        client?.JoinLobby();
    }

    void OnJoinedLobby() => Log.Info("Joined lobby");

    void OnFailed(DisconnectCause cause)
    {
        if (IsActiveAndEnabled && World.Instances.Get<MenuManager>() is { } hub && hub.GetPage(ExitPage) is not null) hub.showMenu(ExitPage);
    }
}
