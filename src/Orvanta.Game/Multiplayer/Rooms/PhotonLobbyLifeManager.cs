using Orvanta.Engine.Core;
using Orvanta.Game.Menus;
using Orvanta.Game.Player;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Voice;

namespace Orvanta.Game.Multiplayer.Rooms;

/// <summary>
/// Brings the local player into the shared room of a play scene: offline it places the hero at
/// once; online it connects, joins the lobby, joins or creates the room of the host player (the
/// scene's base room name and the host's user name) and makes the hero a networked object. It
/// also drives the voice button, posts presence, runs the room's health check and sends the
/// player to the exit page when the connection goes.
/// </summary>
public sealed partial class PhotonLobbyLifeManager : Component
{
    public const string DefaultLobbyName = "stone001";

    /// <summary>Base room name of the scene; the full room name once joined.</summary>
    public string lobbyName = DefaultLobbyName;
    /// <summary>The scene uses the tutorial hero set.</summary>
    public bool isTutor;
    /// <summary>The connection status line.</summary>
    public string txtConnection = "";
    /// <summary>A room-wide health check is running, or the room was found all dead.</summary>
    public bool cekPlayerLife;
    /// <summary>The service refused the connection for its concurrent-user limit.</summary>
    public bool causeGetLimitCcu;
    public bool updateVoiceStats;
    public string oldLobbyName = "";
    /// <summary>The player accepted an invitation: the inviter's room is tried first.</summary>
    public bool fromInvitation;
    public int sceneId;
    /// <summary>The voice button: shown, its caption, and which of the voice-on and voice-off marks is shown.</summary>
    public bool voiceBtnActive;
    public string voiceText = "";
    public bool voiceCon, voiceDc = true;
    /// <summary>Spectator candidates: the other players' characters and their names.</summary>
    public readonly List<string> allPlayerName = new();
    public readonly List<StateManager> allPlayerClass = new();
    /// <summary>The network state for dumps: offline, or the room client's state.</summary>
    public string networkState = "";
    public int playerCount;

    public GameConfig? singletonConfig;
    RealtimeSession? session;
    StateManager? localHero;
    System.Numerics.Vector3 heroStart;
    bool offline;
    bool awaitingRoomList;
    ClientState? shownState;

    /// <summary>The live manager: the one of the current play scene.</summary>
    public static PhotonLobbyLifeManager? instance;

    /// <summary>The manager of a play scene; it decides at once whether the scene plays offline, before any enemy starts.</summary>
    public static PhotonLobbyLifeManager Create(World world, GameConfig config, StateManager? hero)
    {
        var manager = world.CreateObject("PhotonLobbyLifeManager").AddComponent<PhotonLobbyLifeManager>();
        manager.singletonConfig = config;
        manager.localHero = hero;
        if (hero is not null) manager.heroStart = hero.Transform.Position;
        manager.session = world.Instances.Get<RealtimeSession>();
        // An accepted invitation holds for the run's later play scenes too.
        manager.fromInvitation = world.Instances.Get<Menus.MenuManager>()?.playerInvitation.fromInvitation ?? false;
        manager.offline = manager.session is not { Offline: false } || config.isOffline;
        config.isOffline = manager.offline;
        return manager;
    }

    RoomClient? Client => offline ? null : session?.Client;

    VoiceClient? Voice => session?.Voice;

    // The static is the one a single game sees; the HUD asks its own world, so two engines in one process stay apart.
    protected override void OnCreated()
    {
        instance = this;
        World.Instances.Register(this, DuplicateRule.TakeOver);
    }

    protected override void OnFirstFrame()
    {
        singletonConfig ??= World.Instances.Get<GameConfig>();
        causeGetLimitCcu = false;
        cekPlayerLife = false;
        if (singletonConfig is not null)
        {
            singletonConfig.menuManager = World.Instances.Get<MenuManager>();
            // Until the login fills it, the user is the one the settings name.
            if (singletonConfig.Username == "None") singletonConfig.Username = Engine.Settings.GetString("username", "None");
        }
        if (offline || session is null || singletonConfig is null)
        {
            OfflineSetUp();
            return;
        }
        Listen(session.Client, true);
        Replication.HeroNetwork.Register(session.Client, World, localHero);
        txtConnection = "Connecting to server";
        // The session credential comes with the login; until then the name alone is sent.
        if (!session.Connect(singletonConfig.Username, session.CredentialFor(singletonConfig.Username)) && session.Client.State == ClientState.Joined) OnJoinedRoom();
        else if (session.Client.InLobby) ChooseRoom();
    }

    protected override void OnFrame()
    {
        RefreshVoiceButton();
        StartHealthCheck();
        ShowNetworkState();
        ShowOnHud();
    }

    // Named again only when the state moves, so a frame makes no string.
    void ShowNetworkState()
    {
        playerCount = Client?.Players.Count ?? 1;
        var state = Client?.State;
        if (networkState.Length > 0 && state == shownState) return;
        shownState = state;
        networkState = state?.ToString() ?? "Offline";
    }

    protected override void OnDestroyed()
    {
        if (session is not null) Listen(session.Client, false);
        if (instance == this) instance = null;
    }

    /// <summary>The room may be entered: listed rooms of that name must have room left; an unlisted one may be created.</summary>
    public bool CanEnterThisRoom(string roomName)
    {
        var rooms = Client?.RoomList;
        if (rooms is null) return true;
        int limit = singletonConfig?.limitRoom ?? 5;
        for (int i = 0; i < rooms.Count; i++)
            if (rooms[i].Name == roomName) return rooms[i].PlayerCount < limit;
        return true;
    }

    void Listen(RoomClient client, bool on)
    {
        if (on)
        {
            client.ConnectedToMaster += OnConnectedToMaster;
            client.JoinedLobby += OnJoinedLobby;
            client.RoomListUpdated += OnRoomListUpdated;
            client.JoinedRoom += OnJoinedRoom;
            client.JoinRoomFailed += OnJoinRoomFailed;
            client.ConcurrentUserLimitReached += OnConcurrentUserLimit;
            client.ConnectionFailed += OnConnectionFailed;
            client.Disconnected += OnDisconnected;
            return;
        }
        client.ConnectedToMaster -= OnConnectedToMaster;
        client.JoinedLobby -= OnJoinedLobby;
        client.RoomListUpdated -= OnRoomListUpdated;
        client.JoinedRoom -= OnJoinedRoom;
        client.JoinRoomFailed -= OnJoinRoomFailed;
        client.ConcurrentUserLimitReached -= OnConcurrentUserLimit;
        client.ConnectionFailed -= OnConnectionFailed;
        client.Disconnected -= OnDisconnected;
    }

    MenuManager? Hub() => singletonConfig?.menuManager is { GameObject.IsAlive: true } hub ? hub : World.Instances.Get<MenuManager>();
}
