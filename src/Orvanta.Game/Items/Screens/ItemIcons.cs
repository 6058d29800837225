/*
 * Draws each item and currency picture as a vector shape and files it under a text name in the
 * icon library that UI images draw from. Build makes a fresh table of name to shape, with Flask,
 * Crystal and V as its drawing helpers, and Register hands the entries over one by one. Nothing is
 * kept here between calls, so the library passed in holds the result. Registration has to come
 * before a screen looks up one of these names, such as the Icon of a worn piece.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Items.Screens;

/// <summary>
/// The items' icons and the two currencies', drawn in code; an item names its icon ("Icon"). Each
/// keeps a margin inside its box, so a slot's frame and rank letter stay clear of it.
/// </summary>
public static class ItemIcons
{
    /// <summary>
    /// Both names serve as keys in Build, so code that shows a currency should use these constants
    /// and follows along if the text changes.
    /// </summary>
    public const string Gold = "gold", Gem = "gem";

    /// <summary>
    /// Line width as a fraction of the icon's box: 0.08 is about 5 pixels in a 64 pixel icon. Only
    /// the sword's two lines use it; the other shapes pass their own widths.
    /// </summary>
    const float Stroke = 0.08f;

    /// <summary>
    /// Makes no check for names already present, so a second call on the same library submits every
    /// name again.
    /// </summary>
    public static void Register(UiIconLibrary icons)
    {
        foreach (var (name, icon) in Build()) icons.Register(name, icon);
    }

    /// <summary>
    /// Keys must match the Icon text in the item database letter for letter, case included. The
    /// database loader only checks that Icon is not empty, so a key renamed here goes unnoticed at
    /// load. Entries are set through the indexer: a repeated key silently replaces the earlier
    /// drawing instead of throwing. Flask centres the belly 0.1 below the height it is given:
    /// "item.potion" passes 0.58 and radius 0.16, so the belly spans 0.52 to 0.84 and the neck,
    /// ending at 0.58, overlaps it without a gap.
    /// </summary>
    static Dictionary<string, UiIcon> Build() => new(StringComparer.Ordinal)
    {
        ["item.sword"] = new UiIcon()
            .Polygon(V(0.74f, 0.16f), V(0.84f, 0.16f), V(0.84f, 0.26f), V(0.42f, 0.68f), V(0.32f, 0.58f))
            .Line(V(0.26f, 0.52f), V(0.48f, 0.74f), Stroke)
            .Line(V(0.34f, 0.66f), V(0.2f, 0.8f), Stroke),
        ["item.helmet"] = new UiIcon()
            .Arc(V(0.5f, 0.56f), 0.28f, 180, 360, 0.12f)
            .Polygon(V(0.22f, 0.56f), V(0.78f, 0.56f), V(0.78f, 0.74f), V(0.62f, 0.74f), V(0.62f, 0.62f), V(0.38f, 0.62f), V(0.38f, 0.74f), V(0.22f, 0.74f))
            .Line(V(0.5f, 0.28f), V(0.5f, 0.5f), 0.06f),
        ["item.chest"] = new UiIcon()
            .Polygon(V(0.3f, 0.2f), V(0.42f, 0.26f), V(0.58f, 0.26f), V(0.7f, 0.2f), V(0.84f, 0.34f), V(0.72f, 0.44f),
                V(0.7f, 0.8f), V(0.3f, 0.8f), V(0.28f, 0.44f), V(0.16f, 0.34f)),
        ["item.gloves"] = new UiIcon()
            .Polygon(V(0.3f, 0.46f), V(0.7f, 0.46f), V(0.7f, 0.8f), V(0.3f, 0.8f))
            .Line(V(0.36f, 0.46f), V(0.36f, 0.22f), 0.1f)
            .Line(V(0.49f, 0.46f), V(0.49f, 0.18f), 0.1f)
            .Line(V(0.62f, 0.46f), V(0.62f, 0.22f), 0.1f)
            .Line(V(0.7f, 0.58f), V(0.82f, 0.44f), 0.1f),
        ["item.boots"] = new UiIcon()
            .Polygon(V(0.3f, 0.18f), V(0.52f, 0.18f), V(0.52f, 0.58f), V(0.8f, 0.66f), V(0.82f, 0.8f), V(0.3f, 0.8f)),
        ["item.ring"] = new UiIcon()
            .Arc(V(0.5f, 0.6f), 0.22f, 0, 360, 0.09f)
            .Polygon(V(0.5f, 0.16f), V(0.62f, 0.28f), V(0.5f, 0.4f), V(0.38f, 0.28f)),
        ["item.amulet"] = new UiIcon()
            .Arc(V(0.5f, 0.3f), 0.24f, 180, 0, 0.05f)
            .Arc(V(0.5f, 0.3f), 0.24f, 180, 120, 0.05f)
            .Disc(V(0.5f, 0.66f), 0.16f),
        ["item.crown"] = new UiIcon()
            .Polygon(V(0.18f, 0.72f), V(0.18f, 0.32f), V(0.34f, 0.5f), V(0.5f, 0.26f), V(0.66f, 0.5f), V(0.82f, 0.32f), V(0.82f, 0.72f)),
        ["item.crystal"] = Crystal(),
        ["item.shard"] = new UiIcon().Polygon(V(0.56f, 0.16f), V(0.72f, 0.44f), V(0.5f, 0.84f), V(0.3f, 0.5f)),
        ["item.dust"] = new UiIcon()
            .Disc(V(0.32f, 0.64f), 0.08f).Disc(V(0.52f, 0.7f), 0.1f).Disc(V(0.7f, 0.56f), 0.07f)
            .Disc(V(0.46f, 0.44f), 0.07f).Disc(V(0.64f, 0.32f), 0.05f).Disc(V(0.34f, 0.3f), 0.04f),
        ["item.elixir"] = Flask(0.2f, 0.5f).Disc(V(0.5f, 0.14f), 0.05f),
        ["item.eye"] = new UiIcon()
            .Arc(V(0.5f, 0.82f), 0.42f, 220, 320, 0.06f)
            .Arc(V(0.5f, 0.18f), 0.42f, 40, 140, 0.06f)
            .Disc(V(0.5f, 0.5f), 0.12f),
        ["item.fang"] = new UiIcon()
            .Polygon(V(0.3f, 0.2f), V(0.7f, 0.2f), V(0.62f, 0.4f), V(0.52f, 0.82f), V(0.44f, 0.44f)),
        ["item.feather"] = new UiIcon()
            .Polygon(V(0.74f, 0.16f), V(0.62f, 0.5f), V(0.36f, 0.74f), V(0.4f, 0.46f))
            .Line(V(0.7f, 0.22f), V(0.22f, 0.84f), 0.04f),
        ["item.heart"] = new UiIcon()
            .Disc(V(0.37f, 0.38f), 0.16f).Disc(V(0.63f, 0.38f), 0.16f)
            .Polygon(V(0.22f, 0.44f), V(0.78f, 0.44f), V(0.5f, 0.8f)),
        ["item.ingot"] = new UiIcon().Polygon(V(0.3f, 0.38f), V(0.7f, 0.38f), V(0.84f, 0.68f), V(0.16f, 0.68f)),
        ["item.leather"] = new UiIcon()
            .Polygon(V(0.24f, 0.24f), V(0.4f, 0.3f), V(0.6f, 0.3f), V(0.76f, 0.24f), V(0.72f, 0.5f), V(0.8f, 0.76f),
                V(0.6f, 0.7f), V(0.4f, 0.7f), V(0.2f, 0.76f), V(0.28f, 0.5f)),
        ["item.potion"] = Flask(0.16f, 0.58f),
        ["item.potion.large"] = Flask(0.22f, 0.52f),
        [Gold] = new UiIcon().Disc(V(0.5f, 0.5f), 0.34f).Arc(V(0.5f, 0.5f), 0.2f, 0, 360, 0.05f),
        [Gem] = new UiIcon().Polygon(V(0.3f, 0.22f), V(0.7f, 0.22f), V(0.86f, 0.4f), V(0.5f, 0.84f), V(0.14f, 0.4f)),
    };

    // A round-bellied flask: its body's radius and centre height, a neck and a stopper above.
    static UiIcon Flask(float radius, float centreY) => new UiIcon()
        .Disc(V(0.5f, centreY + 0.1f), radius)
        .Polygon(V(0.43f, 0.22f), V(0.57f, 0.22f), V(0.57f, centreY), V(0.43f, centreY))
        .Line(V(0.38f, 0.22f), V(0.62f, 0.22f), 0.07f);

    /// <summary>
    /// Three separate polygons share the base line y = 0.82; the side shards start at 0.5, well
    /// below the middle one's tip at 0.14. At the base a gap of 0.06 keeps them apart, so widening
    /// one can merge the outlines.
    /// </summary>
    static UiIcon Crystal() => new UiIcon()
        .Polygon(V(0.5f, 0.14f), V(0.66f, 0.36f), V(0.6f, 0.82f), V(0.4f, 0.82f), V(0.34f, 0.36f))
        .Polygon(V(0.28f, 0.5f), V(0.36f, 0.56f), V(0.34f, 0.82f), V(0.22f, 0.82f))
        .Polygon(V(0.72f, 0.5f), V(0.78f, 0.82f), V(0.66f, 0.82f), V(0.64f, 0.56f));

    /// <summary>
    /// Box coordinates run from 0 to 1 with y growing downward: the sword's tip at (0.84, 0.16) is
    /// at the upper right.
    /// </summary>
    static Vector2 V(float x, float y) => new(x, y);
}
