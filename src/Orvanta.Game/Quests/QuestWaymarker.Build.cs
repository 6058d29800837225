using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Quests;

// The marker's own canvas: a pin drawn in code with the distance beneath it.
public sealed partial class QuestWaymarker
{
    public const string MarkerIcon = "questMarker";
    /// <summary>Below the menu hub, so pages and HUD buttons stay on top of the marker.</summary>
    public const int SortOrder = MenuHub.SortOrder - 2;
    const float MarkerSize = 40;
    static readonly Color MarkerColor = new(1f, 0.85f, 0.25f, 0.95f);

    /// <summary>A waymarker on its own canvas, hidden until a target is marked.</summary>
    public static QuestWaymarker Create(World world)
    {
        world.Engine.Ui.Icons.Register(MarkerIcon, Pin());
        var canvas = world.CreateCanvas("Quest Waymarker", SortOrder);
        var marker = canvas.GameObject.AddComponent<QuestWaymarker>();
        var image = ScreenMarker.AddImage(canvas, MarkerSize, MarkerColor, MarkerIcon);
        var below = new UiPlace(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(90, 22));
        marker.txtMarker = image.AddText("txtMarker", "", below, 16, UiTextAlignment.Center, MarkerColor);
        marker.imgMarker = image;
        return marker;
    }

    // A round head over a point pinned to the target.
    static UiIcon Pin()
    {
        var icon = new UiIcon();
        icon.Polygon(new Vector2(0.3f, 0.55f), new Vector2(0.7f, 0.55f), new Vector2(0.5f, 0.95f));
        icon.Disc(new Vector2(0.5f, 0.38f), 0.3f);
        return icon;
    }
}
