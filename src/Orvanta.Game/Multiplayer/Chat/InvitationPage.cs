/*
 * Builds the page that asks the player to accept or decline a room invitation, and stores its
 * controls in the hub's playerInvitation, through which the chat engine opens it and
 * InvitationMessage writes its text.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;
using Orvanta.Game.Menus.Theme;

namespace Orvanta.Game.Multiplayer.Chat;

/// <summary>The hub's invitation page: accept or decline.</summary>
public static class InvitationPage
{
    public const string Name = "playerInvitation";

    public static void Build(MenuManager hub, UiCanvas canvas)
    {
        var invitation = hub.playerInvitation;
        var page = MenuHub.AddPage(hub, canvas, Name, MenuHub.Shade);
        page.GameObject.AddComponent<InvitationMessage>();
        var box = page.AddWindow("Invitation Box", UiPlace.Centered(440, 220));
        box.AddTitleBar("Undangan", PageIcons.Invite);
        // Left empty here; InvitationMessage fills it on each showing and skips a text that is
        // still null.
        invitation.messageTxt = box.AddText("messageTxt", "", UiPlace.Row(60, 60, 20, 20), UiTextSize.Body, UiTextAlignment.Center);
        invitation.messageTxt.WordWrap = true;
        // Offsets of -90 and 90 with widths of 160 leave a gap of 20 between the buttons.
        invitation.acceptBtn = box.AddButton("acceptBtn", "Terima", UiPlace.At(UiAnchor.Bottom, -90, -20, 160, 48), hub.EnterInvitation);
        invitation.declineBtn = box.AddButton("declineBtn", "Tolak", UiPlace.At(UiAnchor.Bottom, 90, -20, 160, 48), hub.DeclineInvitation);
        invitation.menuInvitation = page;
    }
}
