using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.Scenes;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>
/// The ready lobby: everyone gathers in one room, marks ready, and once at least two are all
/// ready a host is chosen and a countdown leads the room to the co-op map together.
/// </summary>
public sealed partial class ReadyLobby : Component
{
    public const string AppVersion = "Orvanta World";
    public const string RoomName = "lobby001";
    public const string EntryTemplate = "lobbyEntry";
    const string EscapeButton = "pause";
    // Scenes report 0.9 before they are activated; the slider counts that as full.
    const float LoadedAt = 0.9f, ResumeAt = 95;

    public LobbyLayout lobbyLayout = new();
    /// <summary>Every entry of the room is ready.</summary>
    public bool goodPrepare;
    public UiText? txtConnection;

    RoomClient? client;
    SceneLoadOperation? load;
    InputButton? escape;

    protected override void OnFirstFrame()
    {
        goodPrepare = false;
        if (World.Instances.Get<IRoomConnection>() is not { } connection) return;
        client = connection.Client;
        client.RegisterTemplate(EntryTemplate, BuildEntry);
        client.ConnectedToMaster += OnConnectedToMaster;
        client.JoinedLobby += OnJoinedLobby;
        client.JoinedRoom += OnJoinedRoom;
        client.ObjectDestroyed += OnObjectDestroyed;
        client.JoinRoomFailed += OnJoinFailed;
        if (client.InRoom) client.LeaveRoom();
        else if (client.InLobby) OnJoinedLobby();
        else if (client.State == ClientState.ConnectedToMaster) OnConnectedToMaster();
        else connection.Connect(AppVersion);
    }

    protected override void OnDestroyed()
    {
        // The map may come in before the slider saw it nearly loaded; time must not stay still.
        if (lobbyLayout.openLoad && !lobbyLayout.openTime) Time.TimeScale = 1;
        if (client is null) return;
        client.ConnectedToMaster -= OnConnectedToMaster;
        client.JoinedLobby -= OnJoinedLobby;
        client.JoinedRoom -= OnJoinedRoom;
        client.ObjectDestroyed -= OnObjectDestroyed;
        client.JoinRoomFailed -= OnJoinFailed;
    }

    void OnJoinFailed(JoinFailure failure) => Log.Warning("Joining the ready lobby's room failed: " + failure);

    void OnConnectedToMaster()
    {
        Log.Info("We are connected now");
        client?.JoinLobby();
    }

    void OnJoinedLobby()
    {
        Log.Info("We have joined the lobby");
        client?.JoinOrCreateRoom(RoomName, new RoomOptions(IsVisible: true, IsOpen: true));
    }

    void OnJoinedRoom() => client?.Instantiate(EntryTemplate, Vector3.Zero, Quaternion.Identity);

    void OnObjectDestroyed(Realtime.Rooms.Client.NetworkView view)
    {
        if (view.Target is IdLobby { IsDestroyingOrDestroyed: false } entry) World.Destroy(entry.GameObject);
    }

    protected override void OnFrame()
    {
        if (txtConnection is not null) txtConnection.Text = client?.State.ToString() ?? ClientState.Disconnected.ToString();
        LobbyWork();
        ShowLoadProgress();
        escape ??= Engine.Input.ResolveButton(EscapeButton);
        if (!Engine.Input.GetButtonDown(escape.Value)) return;
        client?.Disconnect();
        Engine.App.Quit();
    }
}
