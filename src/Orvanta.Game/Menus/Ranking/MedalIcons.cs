using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus.Ranking;

/// <summary>The ranking's medals, drawn as icons: a ribbon and a disc, tinted per place; a plain ring for the others.</summary>
public static class MedalIcons
{
    public const string Medal = "rank.medal", Other = "rank.other";

    /// <summary>Gold, silver and bronze, for places 1 to 3.</summary>
    public static readonly Color[] Tints = [new(1f, 0.82f, 0.25f), new(0.8f, 0.83f, 0.88f), new(0.8f, 0.5f, 0.25f)];
    public static readonly Color OtherTint = new(1, 1, 1, 0.35f);

    public static void Register(UiIconLibrary icons)
    {
        ArgumentNullException.ThrowIfNull(icons);
        icons.Register(Medal, new UiIcon()
            .Polygon(new Vector2(0.3f, 0.04f), new Vector2(0.44f, 0.04f), new Vector2(0.54f, 0.36f), new Vector2(0.4f, 0.4f))
            .Polygon(new Vector2(0.56f, 0.04f), new Vector2(0.7f, 0.04f), new Vector2(0.6f, 0.4f), new Vector2(0.46f, 0.36f))
            .Disc(new Vector2(0.5f, 0.62f), 0.32f));
        icons.Register(Other, new UiIcon().Arc(new Vector2(0.5f, 0.5f), 0.38f, 0, 360, 0.08f));
    }
}
