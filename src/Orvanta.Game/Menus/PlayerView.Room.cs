using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

// The HUD's room controls, written by the play scene's room life.
public sealed partial class PlayerView
{
    /// <summary>The connection status line.</summary>
    public UiText? txtConnection;
    /// <summary>Switches voice on and off; hidden while voice is busy.</summary>
    public UiButton? voiceBtn;
    /// <summary>The voice button's caption: "Connect", "Disconnect".</summary>
    public UiText? voiceTxt;
    /// <summary>The marks shown while voice is on, resp. off.</summary>
    public GameObject? objVoice, objNoVoice;
    /// <summary>The players a dead hero may watch, on the respawn page.</summary>
    public UiDropdown? ddListPlayer;
}
