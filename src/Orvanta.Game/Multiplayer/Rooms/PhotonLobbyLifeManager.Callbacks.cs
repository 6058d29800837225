using Orvanta.Engine.Core;
using Orvanta.Game.Enemies;
using Orvanta.Game.Multiplayer.Replication;
using Orvanta.Game.Scenes.Common;
using Orvanta.Realtime.Rooms;
using Orvanta.Realtime.Rooms.Client;

namespace Orvanta.Game.Multiplayer.Rooms;

// The room client's callbacks, on the frame thread between two frames.
public sealed partial class PhotonLobbyLifeManager
{
    /// <summary>Shown to an invited player whose inviter's room is full.</summary>
    public const string RoomFullPopup = "Maaf room penuh! masuk ke room asal";

    void OnConnectedToMaster()
    {
        Log.Info("We are connected now");
        Client?.JoinLobby();
        txtConnection = "Try enter lobby";
    }

    // The room list follows the lobby's welcome: the room is chosen once it is there, so an
    // inviter's full room is seen as full rather than as missing.
    void OnJoinedLobby() => awaitingRoomList = true;

    void OnRoomListUpdated(IReadOnlyList<RoomInfo> rooms)
    {
        if (!awaitingRoomList) return;
        awaitingRoomList = false;
        ChooseRoom();
    }

    void ChooseRoom()
    {
        var config = singletonConfig!;
        if (fromInvitation)
        {
            oldLobbyName = lobbyName;
            lobbyName = oldLobbyName + config.accepInvitor;
            if (!CanEnterThisRoom(lobbyName))
            {
                fromInvitation = false;
                // Back in the player's own room: later scenes no longer follow the host.
                if (World.Instances.Get<Menus.MenuManager>() is { } hub) hub.playerInvitation.fromInvitation = false;
                lobbyName = oldLobbyName + config.Username;
                World.Instances.Get<Contracts.ITextPopups>()?.AddText(RoomFullPopup);
            }
        }
        else
        {
            oldLobbyName = lobbyName;
            lobbyName += config.Username;
        }
        config.RoomId = lobbyName;
        TakeSceneIndex();
        Client?.JoinOrCreateRoom(lobbyName, new RoomOptions(true, true, config.limitRoom));
        txtConnection = "Joined Lobby";
    }

    void OnJoinRoomFailed(JoinFailure failure) => txtConnection = "Cannot join " + lobbyName + ": " + failure;

    void OnJoinedRoom()
    {
        if (Client is not { } client || singletonConfig is not { } config) return;
        if (localHero is { GameObject.IsAlive: true } hero)
        {
            StartPlaces.Take(hero, heroStart, client.LocalActorNumber);
            HeroNetwork.Spawn(client, hero);
        }
        config.myOwnerId = client.LocalActorNumber;
        AttachEnemies(client);
        if (World.Instances.Get<PreyManager>() is { } prey) prey.isOffline = false;
        EnteredPlay(config);
        txtConnection = "Joined";
    }

    void OnConcurrentUserLimit()
    {
        causeGetLimitCcu = true;
        if (singletonConfig is not null) singletonConfig.isOffline = true;
        Hub()?.showMenu(World.Instances.Get<RoomPages>()?.warningCcu);
        txtConnection = "Server Full";
    }

    void OnDisconnected(DisconnectCause cause)
    {
        // The refusal that sent the player on alone ends in a disconnect too; offline play goes on.
        if (offline) return;
        singletonConfig?.SendPlayerOffline();
        ShowExitPage();
        World.Instances.Get<EnemyManager>()?.TakeOverClient(0);
    }

    void OnConnectionFailed(DisconnectCause cause)
    {
        singletonConfig?.SendPlayerOffline();
        Log.Info("Cause: " + cause);
        // Refused for want of a login (a scene started without one): play on alone, not on the exit page.
        if (cause == DisconnectCause.AuthenticationFailed && !HasLogin())
        {
            offline = true;
            if (singletonConfig is not null) singletonConfig.isOffline = true;
            txtConnection = "Offline: log in to play with others";
            OfflineSetUp();
            return;
        }
        if (ShowExitPage()) Voice?.Disconnect();
    }

    bool HasLogin() => singletonConfig is not null && session?.CredentialFor(singletonConfig.Username).Length > 0;

    // Not after the user-limit refusal, nor while the hub loads a scene, nor without the page.
    bool ShowExitPage()
    {
        if (causeGetLimitCcu || Hub() is not { } hub || hub.lobbyLayout.openLoad || World.Instances.Get<RoomPages>()?.exitScene is not { } page) return false;
        hub.showMenu(page);
        return true;
    }

    void OfflineSetUp()
    {
        if (singletonConfig is not { } config) return;
        lobbyName += fromInvitation ? config.accepInvitor : config.Username;
        config.RoomId = lobbyName;
        TakeSceneIndex();
        config.myOwnerId = EnemyView.OfflinePlayerId;
        EnteredPlay(config);
    }

    // What both ways into play share: the local hero is the configuration's, voice is off, presence is online.
    void EnteredPlay(GameConfig config)
    {
        if (localHero is { GameObject.IsAlive: true } hero)
        {
            config.playerChara = hero.GameObject;
            config.playerClass = hero;
        }
        World.Instances.Get<Contracts.IChatEngine>()?.Reconnect();
        Voice?.Disconnect();
        updateVoiceStats = true;
        config.SendPlayerOnline();
    }

    // Enemies are scene objects: every client numbers them alike, in the order the scene registered them.
    void AttachEnemies(RoomClient client)
    {
        if (World.Instances.Get<EnemyManager>() is not { } enemies) return;
        int viewId = 0;
        for (int i = 0; i < enemies.Enemies.Count && viewId < Realtime.Protocol.WireLimits.ViewIdsPerActor - 1; i++)
            if (enemies.Enemies[i].Transform.GameObject.GetComponent<EnemyStates>() is { } enemy) EnemyReplica.Attach(client, enemy, ++viewId);
    }

    void TakeSceneIndex()
    {
        sceneId = World.ActiveScene.BuildIndex;
        if (singletonConfig is not null) singletonConfig.sceneId = sceneId;
    }

    /// <summary>Scenes without an escape button: the tutorial and the town are safe areas.</summary>
    public bool ShowsEscapeButton => sceneId is not (SceneIndex.Tutorial or SceneIndex.Town);
}
