using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;
using Orvanta.Game.Menus.Hud;
using Orvanta.Game.Multiplayer;
using Orvanta.Game.Player;

namespace Orvanta.Game.Menus.Settings;

/// <summary>
/// The settings page: resolution (outside play scenes), look and move sensitivity, camera
/// smoothing, the control style, invitations and high frame rate, each kept in the settings store
/// and applied as soon as it changes. A changed frame-rate choice reaches the hub when it next starts.
/// </summary>
public sealed class MasterSettingGov : Component
{
    public const string ResolutionKey = "resx", MoveKey = "sensiMove", InviteKey = "allowInvt", HighFpsKey = "allowHdFps";
    public const float DefaultMove = 1.5f;

    public bool inGame;
    public UiDropdown? ddResolution;
    public List<MyResolution> myresList = MyResolution.Offered();
    public List<string> strRes = new();
    public int currIndexRes;
    public int allowInvt = 1, allowHighFps = 1;
    /// <summary>1 while the HUD shows the touch controls, 0 for the desktop action bar.</summary>
    public int touchControls;
    public float sensitifLook, sensitifMove, smoothCam;
    public UiToggle? uiAllowInvt, uiAllowHighFps, uiTouchControls;
    public UiSlider? uiSensitifLook, uiSensitifMove, uiSmoothCam;
    public GameConfig? gameConfig;
    public CameraManager? camManager;
    /// <summary>The resolution list in the order offered (widest first).</summary>
    public List<MyResolution> Ordered { get; private set; } = new();

    protected override void OnCreated() => World.Instances.Register(this, DuplicateRule.TakeOver);

    protected override void OnFirstFrame()
    {
        var settings = Engine.Settings;
        if (!inGame)
        {
            PopulateRes();
            dropDownIndexChanged(settings.GetInt(ResolutionKey, 0));
            ddResolution?.SetValueWithoutNotify(currIndexRes);
        }
        sensitifLook = settings.GetFloat(CameraManager.LookSensitivityKey, CameraManager.DefaultLookSensitivity);
        sensitifMove = settings.GetFloat(MoveKey, DefaultMove);
        smoothCam = settings.GetFloat(CameraManager.SmoothingKey, CameraManager.DefaultSmoothing);
        uiSensitifLook?.SetValueWithoutNotify(sensitifLook);
        uiSensitifMove?.SetValueWithoutNotify(sensitifMove);
        uiSmoothCam?.SetValueWithoutNotify(smoothCam);
        gameConfig = World.Instances.Get<GameConfig>();
        camManager ??= World.Instances.Get<CameraManager>();
        allowInvt = settings.GetInt(InviteKey, 1);
        uiAllowInvt?.SetIsOnWithoutNotify(allowInvt == 1);
        if (gameConfig is not null) gameConfig.allowInvite = allowInvt == 1;
        allowHighFps = settings.GetInt(HighFpsKey, 1);
        uiAllowHighFps?.SetIsOnWithoutNotify(allowHighFps == 1);
        if (gameConfig is not null) gameConfig.allowHighFps = allowHighFps == 1;
        touchControls = ControlStyles.Stored(settings) == ControlStyle.Touch ? 1 : 0;
        uiTouchControls?.SetIsOnWithoutNotify(touchControls == 1);
    }

    /// <summary>Widest first, equal widths in list order; the option texts are width "X" height.</summary>
    public void PopulateRes()
    {
        Ordered = myresList.OrderByDescending(static r => r.width).ToList();
        strRes = Ordered.Select(static r => string.Create(CultureInfo.InvariantCulture, $"{r.width}X{r.height}")).ToList();
        ddResolution?.SetOptions(strRes);
    }

    /// <summary>
    /// Switches to entry <paramref name="index"/> full screen and keeps the choice. A stored index
    /// the list no longer has falls back to the widest entry.
    /// </summary>
    public void dropDownIndexChanged(int index)
    {
        if (Ordered.Count == 0) return;
        if (index < 0 || index >= Ordered.Count) index = 0;
        var chosen = Ordered[index];
        Engine.Screen.RequestMode(chosen.width, chosen.height, fullScreen: true);
        Engine.Settings.SetInt(ResolutionKey, index);
        currIndexRes = index;
    }

    public void sensitifLookValChange(float value)
    {
        sensitifLook = value;
        Engine.Settings.SetFloat(CameraManager.LookSensitivityKey, value);
        if (Rig() is { } rig) rig.lookSpeed = value;
    }

    public void SmoothCamValChange(float value)
    {
        smoothCam = value;
        Engine.Settings.SetFloat(CameraManager.SmoothingKey, value);
        if (Rig() is { } rig) rig.turnSmoothing = value;
    }

    public void sensitifMoveValChange(float value)
    {
        sensitifMove = value;
        Engine.Settings.SetFloat(MoveKey, value);
    }

    public void valueCekAllowInvitation(bool on)
    {
        allowInvt = on ? 1 : 0;
        Engine.Settings.SetInt(InviteKey, allowInvt);
        if (Config() is { } config) config.allowInvite = on;
    }

    public void valueCekAllowHdFps(bool on)
    {
        allowHighFps = on ? 1 : 0;
        Engine.Settings.SetInt(HighFpsKey, allowHighFps);
        if (Config() is { } config) config.allowHighFps = on;
    }

    public void valueTouchControls(bool on)
    {
        touchControls = on ? 1 : 0;
        var style = on ? ControlStyle.Touch : ControlStyle.Desktop;
        ControlStyles.Store(Engine.Settings, style);
        World.Instances.Get<IHudControlStyle>()?.Apply(style);
    }

    // The rig of a scene loaded after the page started is found then.
    CameraManager? Rig() => camManager is { GameObject.IsAlive: true } ? camManager : camManager = World.Instances.Get<CameraManager>();

    GameConfig? Config() => gameConfig is { GameObject.IsAlive: true } ? gameConfig : gameConfig = World.Instances.Get<GameConfig>();
}
