using Orvanta.Game.Menus;

namespace Orvanta.Game.Multiplayer.Rooms;

// The room's state on the hub's widgets: written only when it changed, so frames make no garbage.
public sealed partial class PhotonLobbyLifeManager
{
    void ShowOnHud()
    {
        if (Hub()?.playerView is not { } view) return;
        if (view.txtConnection is { } line && line.Text != txtConnection) line.Text = txtConnection;
        if (view.voiceBtn is { } button && button.GameObject.ActiveSelf != voiceBtnActive) button.GameObject.SetActive(voiceBtnActive);
        if (view.voiceTxt is { } caption && caption.Text != voiceText) caption.Text = voiceText;
        if (view.objVoice is { } on && on.ActiveSelf != voiceCon) on.SetActive(voiceCon);
        if (view.objNoVoice is { } off && off.ActiveSelf != voiceDc) off.SetActive(voiceDc);
        ShowSpectators(view);
    }

    // While the local hero is dead in a room, the list offers the others to watch.
    void ShowSpectators(PlayerView view)
    {
        if (view.ddListPlayer is not { } list) return;
        bool watching = !offline && localHero is { healthPoint: <= 0 } && Client is { InRoom: true };
        if (list.GameObject.ActiveSelf == watching) return;
        list.GameObject.SetActive(watching);
        if (!watching) return;
        GroupAllPlayerInArena(0);
        list.SetOptions(allPlayerName);
    }
}
