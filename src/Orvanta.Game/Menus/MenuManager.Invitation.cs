using System.Globalization;
using Orvanta.Engine.Routines;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Multiplayer.Chat;

namespace Orvanta.Game.Menus;

// Accepting a room invitation: remember the host's room, tell the host, then travel.
public sealed partial class MenuManager
{
    /// <summary>Seconds the wait page stays before the travel, so the host reads the acceptance first.</summary>
    public const float InvitationWait = 3;

    public PlayerInvitation playerInvitation = new();

    public void EnterInvitation() => StartRoutine(Accept());

    public void DeclineInvitation() => showMenu(controllerMenu);

    IEnumerator<object?> Accept()
    {
        var invitation = playerInvitation;
        if (World.Instances.Get<GameConfig>() is { } config)
        {
            config.RoomId = invitation.roomIdTxt;
            config.accepInvitor = invitation.senderTxt;
        }
        if (World.Instances.Get<ChatEngine>() is { } chat) chat.SendPrivateMessage(invitation.senderTxt, InvitationText.Acceptance(chat.username));
        // The wait cover between accepting and travelling.
        showMenu(controllerMenu);
        ShowProgress();
        yield return Wait.Seconds(InvitationWait);
        HideProgress();
        // The text came from another player: one that names no scene of ours loads nothing.
        if (!IsScene(invitation.sceneIdTxt, out var scene) || portalTrans is null)
        {
            Log.Warning($"Invitation names no scene: \"{invitation.sceneIdTxt}\".");
            yield break;
        }
        portalTrans.transScene = scene;
        invitation.fromInvitation = true;
        showMenu(portalTrans);
    }

    bool IsScene(string text, out int scene) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out scene)
        && scene >= 0 && scene < Engine.Scenes.BuildList.Count && Engine.Scenes.BuildList[scene] is not null;
}
