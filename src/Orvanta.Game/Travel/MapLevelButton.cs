using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Travel;

/// <summary>One map of the map screen: its name, picture, lock and quest marker; a click asks to travel there.</summary>
public sealed class MapLevelButton : Component
{
    public const string RequiredPrefix = "Required Level ";

    static readonly Color LockShade = new(0, 0, 0, 0.6f);
    static readonly Color QuestColor = new(1f, 0.8f, 0.2f, 1);
    static readonly Color PictureInk = new(0.55f, 0.6f, 0.72f, 1);

    public UiText? MapName;
    /// <summary>The required-level label, shown while locked.</summary>
    public UiText? MapLevel;
    public GameObject? lockImage;
    /// <summary>Shown when an accepted quest waits on this map.</summary>
    public GameObject? signQuest;
    public bool isUnlock;
    public bool anyQuest;
    public int mapIndex = 4;
    public UiButton? btnSelf;
    public UiImage? imgIcon;
    public MenuManager? menuMgr;

    /// <summary>Asks whether to travel to this map.</summary>
    public void PressMapEnter() =>
        TravelQuestion.Ask(menuMgr, mapIndex, TravelQuestion.Prefix + (MapName?.Text ?? "") + "?");

    /// <summary>A new, empty map button inside <paramref name="parent"/>.</summary>
    public static MapLevelButton Build(UiRect parent, string name, UiPlace place)
    {
        var button = parent.AddButton(name, "", place);
        var map = button.GameObject.AddComponent<MapLevelButton>();
        map.btnSelf = button;
        map.imgIcon = button.AddImage("imgIcon", UiPlace.FillWithMargins(12, 12, 12, 52), PictureInk);
        map.MapName = button.AddText("MapName", "", UiPlace.At(UiAnchor.Bottom, 0, -12, 220, 34), 20, UiTextAlignment.Center);
        var locked = button.AddPanel("lockImage", UiPlace.Fill, LockShade);
        locked.RaycastTarget = false;
        locked.AddText("Lock", "Terkunci", UiPlace.Centered(200, 30, 0, -20), 22, UiTextAlignment.Center);
        map.MapLevel = locked.AddText("MapLevel", "", UiPlace.Centered(220, 28, 0, 14), 18, UiTextAlignment.Center);
        map.lockImage = locked.GameObject;
        var sign = button.AddImage("signQuest", UiPlace.At(UiAnchor.TopRight, -8, 8, 34, 34), QuestColor);
        sign.RaycastTarget = false;
        sign.AddText("Mark", "!", UiPlace.Fill, 26, UiTextAlignment.Center, Color.Black);
        map.signQuest = sign.GameObject;
        button.OnClick.AddListener(map.PressMapEnter);
        return map;
    }
}
