using Orvanta.Engine.UI;
using Orvanta.Game.Enemies;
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

    // While the local hero is dead in a room, the list offers the others to watch; a player who
    // goes (or comes back) while watching refills it, keeping the watched one where it can.
    void ShowSpectators(PlayerView view)
    {
        if (view.ddListPlayer is not { } list) return;
        bool watching = !offline && localHero is { healthPoint: <= 0 } && Client is { InRoom: true };
        if (list.GameObject.ActiveSelf != watching)
        {
            list.GameObject.SetActive(watching);
            if (watching) FillSpectators(list, 0);
            return;
        }
        if (watching && SpectatorsChanged()) FillSpectators(list, list.Value);
    }

    void FillSpectators(UiDropdown list, int shown)
    {
        var watched = shown >= 0 && shown < allPlayerClass.Count ? allPlayerClass[shown] : null;
        GroupAllPlayerInArena(0);
        int index = watched is null ? 0 : Math.Max(0, allPlayerClass.IndexOf(watched));
        list.SetOptions(allPlayerName);
        list.SetValueWithoutNotify(index);
        IndexChangePlayer(index);
    }

    // The registry's other players, in order, against the list shown.
    bool SpectatorsChanged()
    {
        if (World.Instances.Get<PreyManager>() is not { } registry) return false;
        var players = registry.Players;
        int n = 0;
        for (int i = 0; i < players.Count; i++)
        {
            var hero = players[i];
            if (hero.isLocal) continue;
            if (n >= allPlayerClass.Count || allPlayerClass[n] != hero) return true;
            n++;
        }
        return n != allPlayerClass.Count;
    }
}
