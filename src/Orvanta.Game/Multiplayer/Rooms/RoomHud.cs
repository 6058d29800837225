using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Multiplayer.Rooms;

/// <summary>
/// The room's widgets on the play hub: the connection line and the voice button on the HUD, the
/// spectator list on the respawn page. They reach the current scene's room life, which writes them.
/// </summary>
public static class RoomHud
{
    static readonly Color VoiceOn = UiPalette.Good, VoiceOff = UiPalette.Bad;

    public static void Build(MenuManager hub, MenuPage controller)
    {
        var view = hub.playerView;
        view.txtConnection = controller.AddText("txtConnection", "", UiPlace.At(UiAnchor.Top, 0, 50, 300, 20), 14, UiTextAlignment.Center);
        var voice = controller.AddButton("voiceBtn", "", UiPlace.At(UiAnchor.TopLeft, 216, 222, 110, 32), () => Life(hub)?.ConnectDisconnect(), 14);
        view.voiceBtn = voice;
        view.voiceTxt = voice.GameObject.GetComponentInChildren<UiText>(includeInactive: true);
        view.objVoice = Mark(voice, "objVoice", VoiceOn);
        view.objNoVoice = Mark(voice, "objNoVoice", VoiceOff);
        // Voice starts off: one mark at a time, the room life switches them as the voice state moves.
        view.objVoice.SetActive(false);
        if (hub.cooldownRespawn is { } respawn)
        {
            var list = respawn.AddDropdown("ddListPlayer", UiPlace.At(UiAnchor.Top, 0, 24, 260, 36), []);
            list.OnValueChanged.AddListener(index => Life(hub)?.IndexChangePlayer(index));
            list.GameObject.SetActive(false);
            view.ddListPlayer = list;
        }
    }

    static PhotonLobbyLifeManager? Life(MenuManager hub) => hub.World.Instances.Get<PhotonLobbyLifeManager>();

    static Engine.Core.GameObject Mark(UiButton button, string name, Color color)
    {
        var mark = button.AddImage(name, UiPlace.At(UiAnchor.Left, 8, 0, 10, 10), color);
        mark.RaycastTarget = false;
        return mark.GameObject;
    }
}
