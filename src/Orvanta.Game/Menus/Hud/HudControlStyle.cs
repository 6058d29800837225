using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Contracts;

namespace Orvanta.Game.Menus.Hud;

/// <summary>
/// Presents the play controls in the chosen style. Touch keeps the layout as built (stick, look
/// pad, discs round the attack button); desktop hides the stick and the look pad and lines the
/// same buttons up as square slots of an action bar. Only places, shapes and colours change, so
/// every control keeps its name, its virtual button and its writers.
/// </summary>
public sealed class HudControlStyle : Component, IHudControlStyle
{
    /// <summary>"desktop" or "touch", as the dump shows it.</summary>
    public string controlStyle = ControlStyles.NameOf(ControlStyle.Desktop);

    readonly List<(UiRect Rect, UiPlace Touch, UiPlace Desktop)> places = new();
    readonly List<(OnScreenButton Button, Color Touch)> buttons = new();
    readonly List<GameObject> touchOnly = new();

    public ControlStyle Style { get; private set; } = ControlStyle.Desktop;

    /// <summary>Takes the hub's finished play page under its care and shows it in the stored style.</summary>
    public static HudControlStyle Attach(MenuManager hub)
    {
        // On the hub, which stays active while the settings page hides the play page.
        var style = hub.GameObject.AddComponent<HudControlStyle>();
        var page = hub.controllerMenu!.GameObject;
        var view = hub.playerView;
        OnScreenButton?[] bar = [view.rollBtn, view.guardBtn, view.itemBtn, .. view.skillBtns, view.attackBtn, view.lockBtn];
        for (int i = 0; i < bar.Length; i++) style.Move(bar[i], DesktopActionBar.SlotPlace(i));
        foreach (var image in view.skillImgs) style.Move(image, DesktopActionBar.IconPlace);
        foreach (var text in view.cdText) style.Move(text, DesktopActionBar.CooldownPlace);
        style.Move(view.talkButton?.GetComponent<OnScreenButton>(), DesktopActionBar.TalkPlace);

        var all = new List<OnScreenButton>();
        page.GetComponentsInChildren(all, includeInactive: true);
        foreach (var button in all) style.buttons.Add((button, button.Color));
        if (view.playerJoystick is { } stick) style.touchOnly.Add(stick.GameObject);
        if (view.lookPad is { } pad) style.touchOnly.Add(pad.GameObject);
        return style;
    }

    protected override void OnCreated()
    {
        World.Instances.Register<IHudControlStyle>(this, DuplicateRule.TakeOver);
        Apply(ControlStyles.Stored(Engine.Settings));
    }

    public void Apply(ControlStyle style)
    {
        Style = style;
        controlStyle = ControlStyles.NameOf(style);
        bool desktop = style == ControlStyle.Desktop;
        foreach (var (rect, touch, atDesk) in places) rect.Set(desktop ? atDesk : touch);
        foreach (var (button, touch) in buttons)
        {
            button.Square = desktop;
            button.Color = desktop ? HudColors.Slot : touch;
        }
        foreach (var obj in touchOnly) obj.SetActive(!desktop);
    }

    void Move(Component? element, UiPlace desktop)
    {
        if (element?.GetComponent<UiRect>() is { } rect) places.Add((rect, DesktopActionBar.PlaceOf(rect), desktop));
    }
}
