using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus.Save;
using Orvanta.Realtime.Rooms.Client;
using Orvanta.Realtime.Values;

namespace Orvanta.Game.Multiplayer.Lobby;

/// <summary>
/// One player's row in the ready lobby, a networked object: its owner marks it ready, and the
/// record it streams is that one flag.
/// </summary>
public sealed class IdLobby : Component, ISerializationObserver
{
    public bool isLocal;
    public UiText? readyTxt;
    public UiText? whoTxt;
    public UiButton? btnReady;
    public DataPlayer? playerData;
    public bool isReady;
    public bool isHost;

    NetworkView? photonView;
    LobbyLayout? layout;

    /// <summary>The entry's network view; its owner number orders the entries and picks the host.</summary>
    public NetworkView? View => photonView;

    public int OwnerNumber => photonView?.Owner ?? 0;

    /// <summary>Ties the entry to its view and the lobby's list; called when the view is created.</summary>
    public void Attach(NetworkView view, LobbyLayout lobby)
    {
        photonView = view;
        layout = lobby;
        view.Observer = this;
        view.Target = this;
        isLocal = view.IsMine;
        if (btnReady is not null) btnReady.Interactable = isLocal;
        lobby.currentList.Add(this);
    }

    protected override void OnFirstFrame()
    {
        playerData = isLocal ? DataIO.For(World).LoadData() ?? new DataPlayer() : new DataPlayer();
        if (whoTxt is not null) whoTxt.Text = isLocal ? "You" : "Other";
        isReady = false;
        playerData._isReady = false;
    }

    public void PressReady()
    {
        if (!isLocal) return;
        isReady = true;
        if (playerData is not null) playerData._isReady = true;
    }

    protected override void OnFrame()
    {
        if (whoTxt is not null) whoTxt.Text = (isLocal ? "You" : "Other") + (isHost ? " as Host" : "");
        if (readyTxt is not null && playerData is not null)
            readyTxt.Text = (isReady ? "Ready, Player " : "Not Ready, Player ") + OwnerNumber;
    }

    public void OnSerialize(SerializationStream stream, NetworkView view)
    {
        if (stream.IsWriting) { stream.SendNext(isReady); return; }
        isReady = stream.ReceiveBool();
        (playerData ??= new DataPlayer())._isReady = isReady;
    }

    /// <summary>Writes into the local save whether this player hosts the co-op map.</summary>
    public void SaveDataLocal()
    {
        if (!isLocal || playerData is null) return;
        playerData._isHost = isHost;
        DataIO.For(World).SaveData(playerData);
    }

    protected override void OnDestroyed() => layout?.currentList.Remove(this);
}
