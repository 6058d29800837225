/*
 * Turns chat client events into panel lines, friend marks and the invitation page. Reconnect hooks
 * each new client up through Listen before connecting it, and the handlers then run inside the
 * Service call of OnFrame. A connection leads to a subscription, and that to a notice in the
 * channel. SendMessageToChat keeps messageList and the text elements under chatPanel in step, then
 * has PlaceLines lay them out.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Realtime.Chat;

namespace Orvanta.Game.Multiplayer.Chat;

// What the chat client reports, and the panel's lines.
public sealed partial class ChatEngine
{
    public const float LineHeight = 18;

    void Listen(ChatClient client)
    {
        client.Connected += OnConnected;
        client.Disconnected += _ => isDisconnected = true;
        client.Subscribed += OnSubscribed;
        client.ChannelMessage += OnChannelMessage;
        client.PrivateMessage += OnPrivateMessage;
        client.StatusUpdated += OnStatusUpdated;
    }

    void OnConnected()
    {
        objChatClient?.Subscribe(worldChat);
        AddFriend();
        objChatClient?.SetOnlineStatus(OnlineStatus.Online);
    }

    void OnSubscribed(IReadOnlyList<string> channels)
    {
        foreach (var channel in channels) objChatClient?.PublishMessage(channel, ConnectedNotice);
    }

    void OnChannelMessage(string channel, string sender, string message)
    {
        // SendByTextBox has already shown the player's own text, so an echo would show it twice.
        if (sender != username) SendMessageToChat(sender + ": " + message);
    }

    void OnPrivateMessage(string sender, string message, string target)
    {
        if (sender == username) return;
        if (InvitationText.IsInvitation(message) && World.Instances.Get<Menus.MenuManager>() is { } hub)
        {
            // Filled before showMenu, because InvitationMessage reads senderTxt when the page is
            // enabled. With allowInvite off the fields are still replaced, but the page stays
            // closed.
            var invitation = hub.playerInvitation;
            (invitation.senderTxt, invitation.roomIdTxt, invitation.sceneIdTxt) = InvitationText.Read(message);
            if (gameConfig is null) return;
            if (gameConfig.allowInvite) hub.showMenu(invitation.menuInvitation);
        }
        // An invitation line is never shown (see SendMessageToChat), shown page or not.
        SendMessageToChat(sender + "[PM]: " + message);
    }

    void OnStatusUpdated(string user, int status, string? message)
    {
        Log.Info("Status change for: " + user + " to: " + status);
        if (status == OnlineStatus.Playing && message is not null) SendMessageToChat(user + " is " + message);
        World.Instances.Get<IFriendLists>()?.SetOnline(user, status is OnlineStatus.Online or OnlineStatus.Playing);
    }

    /// <summary>Adds a line to the panel, dropping the oldest beyond <see cref="maxMessage"/>; invitations are never shown.</summary>
    public void SendMessageToChat(string text)
    {
        if (text.Contains(InvitationText.InviteKey, StringComparison.Ordinal)) return;
        // Room is made before adding: at ten lines with maxMessage 10, one goes and the new one
        // makes ten again. The Count test ends the loop when maxMessage is zero or less.
        while (messageList.Count > 0 && messageList.Count >= maxMessage)
        {
            if (messageList[0].textClass is { } oldest) World.Destroy(oldest.GameObject);
            messageList.RemoveAt(0);
        }
        var shown = chatPanel?.AddText("Line", text, UiPlace.Row(0, LineHeight, 8, 8), 14);
        if (shown is not null) shown.WordWrap = false;
        messageList.Add(new ChatLine(text, shown));
        PlaceLines();
    }

    // Oldest at the top, newest at the bottom of the panel.
    void PlaceLines()
    {
        for (int i = 0; i < messageList.Count; i++)
        {
            // Index 0 starts at 6 and index 9 at 6 + 9 * 18 = 168.
            if (messageList[i].textClass?.GetComponent<UiRect>() is { } rect) UiPlace.Row(6 + i * LineHeight, LineHeight, 8, 8).ApplyTo(rect);
        }
    }
}
