using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

/// <summary>
/// The play HUD's widgets, written by the hero and other systems. A widget a screen lacks stays
/// null (or its array empty) and its writers skip it.
/// </summary>
public sealed partial class PlayerView
{
    public UiProgressBar? playerHpBar;
    public UiProgressBar? playerSpBar;
    /// <summary>Health as a percentage, e.g. "75%".</summary>
    public UiText? playerHpTxt;
    public UiText? playerSpTxt;
    /// <summary>The locked enemy's health; its object is shown only while locked.</summary>
    public UiProgressBar? targetHpBar;
    /// <summary>The locked enemy's name and level, inside <see cref="targetHpBar"/>.</summary>
    public UiText? targetHpTxt;

    /// <summary>The respawn countdown, on the respawn page.</summary>
    public UiText? cooldownRespawnTxt;
    public UiButton? respawnButton;
    /// <summary>Quits the game.</summary>
    public UiButton? quitBtn;
    /// <summary>The travel question on the confirmation page.</summary>
    public UiText? portalTxt;
    /// <summary>Opens the map screen; shown while the hero stands at a map-giver spot.</summary>
    public GameObject? openMapBtn;
    /// <summary>The play profile's mode line.</summary>
    public UiText? modeGameDsc;
    /// <summary>Offered only in fair mode.</summary>
    public GameObject? rankButton;

    /// <summary>Caption of the lock button: "Lock Target" or "Unlock Target".</summary>
    public UiText? lockTgtText;
    /// <summary>Holds the body-part buttons; shown while an enemy with body targets is locked.</summary>
    public GameObject? parentTgtView;
    /// <summary>Head, body, hands and legs.</summary>
    public UiButton[] tgtPartBtns = [];

    /// <summary>Gold, written by the inventory.</summary>
    public UiText? goldCollected;
    /// <summary>Gems, written by the inventory.</summary>
    public UiText? diamonCollected;

    /// <summary>Shown while a roll cannot be done (too little stamina).</summary>
    public GameObject? warnCntRoll;
    /// <summary>Shown while guarding cannot be done (stamina recovering).</summary>
    public GameObject? warnCntDef;

    public OnScreenJoystick? playerJoystick;
    /// <summary>Skills 1 to 3 (virtual buttons "S1", "S2", "S3").</summary>
    public OnScreenButton[] skillBtns = [];
    /// <summary>The skill icons, children of <see cref="skillBtns"/>; their sprite name is shown as a caption.</summary>
    public UiImage[] skillImgs = [];
    /// <summary>Cooldown seconds, or "Skill n" when ready.</summary>
    public UiText[] cdText = [];

    public OnScreenButton? attackBtn;
    public OnScreenButton? rollBtn;
    public OnScreenButton? guardBtn;
    public OnScreenButton? itemBtn;
    /// <summary>The "Lock" virtual button; its caption is <see cref="lockTgtText"/>.</summary>
    public OnScreenButton? lockBtn;
    /// <summary>The camera's look pad ("lookX", "lookY"); it takes touches only, a mouse passes through it.</summary>
    public OnScreenTouchPad? lookPad;
    /// <summary>The camera's look pad while dead ("lookX_cd", "lookY_cd"), on the respawn page.</summary>
    public OnScreenTouchPad? lookPadCooldown;

    /// <summary>Control layouts: 0 the simple one, 1 the full on-screen controller.</summary>
    public GameObject[] typeCtrlers = [];

    // The play profile on the HUD.
    public int isUsingHardChl = 1;
    public int isUsingHardCtr = 1;
    public int modeFair;
    public int isFair;
}
