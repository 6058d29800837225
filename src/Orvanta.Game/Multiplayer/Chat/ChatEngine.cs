using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Realtime.Chat;

namespace Orvanta.Game.Multiplayer.Chat;

/// <summary>
/// The text chat under the player's user name: the world channel, the last lines in the HUD's
/// chat panel, private messages, the friends' online marks and room invitations carried as
/// private messages. Serviced once a frame; the client's callbacks run inside that call.
/// </summary>
public sealed partial class ChatEngine : Component, IChatEngine
{
    public const string AppVersion = "Orvanta World";
    public const string NoBody = "NoBody";
    public const string WrongConfig = "[Wrong Config Settings]";
    public const string ConnectedNotice = " Connected";

    public string username = NoBody;
    public string worldChat = "world";
    public int maxMessage = 10;
    /// <summary>Parent of the chat lines.</summary>
    public UiRect? chatPanel;
    /// <summary>The message being typed.</summary>
    public UiInputField? textBox;
    /// <summary>On: typed text goes to the world channel; off: to every friend privately.</summary>
    public UiToggle? isBroadCast;
    public readonly List<ChatLine> messageList = [];
    public bool isDisconnected = true;
    public bool isPaused;
    public GameConfig? gameConfig;

    ChatClient? objChatClient;

    /// <summary>The live chat connection, if any.</summary>
    public ChatClient? Client => objChatClient;

    protected override void OnCreated()
    {
        World.Instances.Register(this, DuplicateRule.TakeOver);
        World.Instances.Register<IChatEngine>(this, DuplicateRule.TakeOver);
        if (World.Instances.Get<IRoomConnection>()?.ChatEndpoint is null) SendMessageToChat(WrongConfig);
    }

    protected override void OnFirstFrame()
    {
        isPaused = false;
        gameConfig = World.Instances.Get<GameConfig>();
    }

    protected override void OnFrame() => objChatClient?.Service(Time.UnscaledDeltaTime);

    protected override void OnApplicationPaused(bool paused)
    {
        isPaused = paused;
        if (paused) return;
        Reconnect();
    }

    protected override void OnDestroyed()
    {
        objChatClient?.Dispose();
        objChatClient = null;
    }

    public void Reconnect()
    {
        gameConfig ??= World.Instances.Get<GameConfig>();
        username = gameConfig?.GetDataPlayer()?._userName is { Length: > 0 } name ? name : NoBody;
        Disconnect();
        objChatClient?.Dispose();
        objChatClient = null;
        if (World.Instances.Get<IRoomConnection>() is not { ChatEndpoint: { } endpoint } connection) return;
        objChatClient = new ChatClient();
        Listen(objChatClient);
        objChatClient.Connect(endpoint, AppVersion, username, connection.Credential);
        isDisconnected = false;
    }

    // Going offline has to be said while the connection still carries it.
    public void Disconnect()
    {
        objChatClient?.SetOnlineStatus(OnlineStatus.Offline);
        objChatClient?.Disconnect();
    }

    public void SendPrivateMessage(string userId, string msg) => objChatClient?.SendPrivateMessage(userId, msg);

    /// <summary>Sends the typed text, shows it as an own line and empties the input.</summary>
    public void SendByTextBox()
    {
        if (textBox is null || textBox.Text.Length == 0) return;
        var text = textBox.Text;
        SendMessageToChat(username + ": " + text);
        if (isBroadCast is { IsOn: true }) objChatClient?.PublishMessage(worldChat, text);
        else
        {
            foreach (var friend in World.Instances.Get<IFriendLists>()?.FriendNames ?? []) SendPrivateMessage(friend, text);
        }
        textBox.Text = "";
    }

    /// <summary>Tells friends this player is being summoned by the invitation's sender.</summary>
    public void SummoningState()
    {
        var sender = World.Instances.Get<Menus.MenuManager>()?.playerInvitation.senderTxt ?? "";
        objChatClient?.SetOnlineStatus(OnlineStatus.Playing, "Summoning by " + sender + ", Please wait");
    }

    /// <summary>Watches the friend list's names, then the other players' not already among them.</summary>
    public void AddFriend()
    {
        if (objChatClient is null || World.Instances.Get<IFriendLists>() is not { } lists) return;
        var names = new List<string>(lists.FriendNames);
        foreach (var other in lists.OtherPlayerNames)
        {
            if (!names.Contains(other)) names.Add(other);
        }
        if (names.Count > 0) objChatClient.AddFriends(names);
    }

    public bool SendInvitation(string friendName)
    {
        if (objChatClient is null || (gameConfig ??= World.Instances.Get<GameConfig>()) is not { } config) return false;
        var hub = World.Instances.Get<Menus.MenuManager>();
        // A guest invites into the room of the host who invited them, so everyone meets there.
        var host = hub is { playerInvitation.fromInvitation: true } ? config.accepInvitor : username;
        SendPrivateMessage(friendName, InvitationText.Format(host, config.RoomId, config.sceneId));
        World.Instances.Get<ITextPopups>()?.AddText("Undangan terkirim.");
        hub?.showMenu(hub.controllerMenu);
        return true;
    }
}
