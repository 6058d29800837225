using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

// The HUD's quest controls.
public sealed partial class PlayerView
{
    /// <summary>Talks to the quest giver the hero stands at; shown only there.</summary>
    public GameObject? talkButton;
    /// <summary>Opens the return page; shown once a quest is complete.</summary>
    public GameObject? returnButton;
    /// <summary>Opens the quest log.</summary>
    public OnScreenButton? questLogBtn;
}
