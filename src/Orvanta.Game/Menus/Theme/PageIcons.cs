/*
 * Draws the page icons as shapes in a unit box and registers each under its string key, which
 * title bars and buttons then use to name the icon. Coordinates grow right and down, so angles run
 * clockwise from 0 at the right, with 90 at the bottom. Register composes simple icons inline and
 * leaves repeated or computed shapes to the helpers. Those helpers add to the icon they are given
 * and return it, so calls can be nested, with the innermost drawn first.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus.Theme;

/// <summary>
/// The icons of the pages, drawn in code in one style (strokes of about a tenth of the box, filled
/// shapes kept inside 0.14..0.86), shown in title bars and on the buttons that open the pages.
/// </summary>
public static class PageIcons
{
    /// <summary>
    /// The "page-" prefix keeps these keys apart from the bare ones in SkillIcons, such as
    /// "shield".
    /// </summary>
    public const string Bag = "page-bag", Crafting = "page-crafting", Quests = "page-quests", Map = "page-map";
    public const string Chat = "page-chat", Room = "page-room", Friends = "page-friends", Ranking = "page-ranking";
    public const string Settings = "page-settings", Status = "page-status", Exit = "page-exit", Menu = "page-menu";
    public const string Info = "page-info", Invite = "page-invite", Respawn = "page-respawn", Account = "page-account";
    public const string Web = "page-web", Warning = "page-warning", Hero = "page-hero", Refresh = "page-refresh";

    const float Stroke = 0.08f;

    /// <summary>
    /// Kept by hand: a new icon needs its constant, an entry here and a Register call, and nothing
    /// in this class checks that the three agree.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
        [Bag, Crafting, Quests, Map, Chat, Room, Friends, Ranking, Settings, Status, Exit, Menu, Info, Invite, Respawn, Account, Web, Warning, Hero, Refresh];

    public static void Register(UiIconLibrary icons)
    {
        icons.Register(Bag, new UiIcon()
            .Arc(V(0.5f, 0.4f), 0.15f, 180, 360, Stroke)
            .Polygon(V(0.22f, 0.4f), V(0.78f, 0.4f), V(0.85f, 0.84f), V(0.15f, 0.84f)));
        icons.Register(Crafting, new UiIcon()
            .Polygon(V(0.16f, 0.5f), V(0.84f, 0.5f), V(0.72f, 0.76f), V(0.28f, 0.76f))
            .Line(V(0.36f, 0.84f), V(0.64f, 0.84f), Stroke)
            .Line(V(0.56f, 0.46f), V(0.78f, 0.18f), 0.1f));
        icons.Register(Quests, new UiIcon().Line(V(0.5f, 0.18f), V(0.5f, 0.58f), 0.15f).Disc(V(0.5f, 0.8f), 0.085f));
        icons.Register(Map, new UiIcon()
            .Polyline(Stroke, V(0.14f, 0.26f), V(0.38f, 0.18f), V(0.62f, 0.26f), V(0.86f, 0.18f), V(0.86f, 0.76f), V(0.62f, 0.84f), V(0.38f, 0.76f), V(0.14f, 0.84f), V(0.14f, 0.26f))
            .Line(V(0.38f, 0.18f), V(0.38f, 0.76f), 0.06f)
            .Line(V(0.62f, 0.26f), V(0.62f, 0.84f), 0.06f));
        // The tail starts at 0.6, above the bubble's bottom edge at 0.64, so the two shapes
        // overlap without a seam.
        icons.Register(Chat, RoundedBox(new UiIcon(), 0.16f, 0.2f, 0.84f, 0.64f, 0.08f)
            .Polygon(V(0.3f, 0.6f), V(0.48f, 0.6f), V(0.26f, 0.84f)));
        icons.Register(Room, new UiIcon()
            .Polygon(V(0.5f, 0.14f), V(0.86f, 0.46f), V(0.14f, 0.46f))
            .Polygon(V(0.24f, 0.44f), V(0.76f, 0.44f), V(0.76f, 0.84f), V(0.24f, 0.84f)));
        // The inner call draws the smaller person at the right first, then the full-size one is
        // added lower and to the left. Their shoulders overlap between x 0.464 and 0.6, which
        // makes them read as a group.
        icons.Register(Friends, Person(Person(new UiIcon(), 0.64f, 0.3f, 0.8f), 0.38f, 0.36f, 1f));
        icons.Register(Ranking, new UiIcon()
            .Polygon(V(0.28f, 0.16f), V(0.72f, 0.16f), V(0.68f, 0.44f), V(0.5f, 0.56f), V(0.32f, 0.44f))
            .Arc(V(0.28f, 0.3f), 0.1f, 90, 270, 0.06f)
            .Arc(V(0.72f, 0.3f), 0.1f, -90, 90, 0.06f)
            .Line(V(0.5f, 0.56f), V(0.5f, 0.72f), Stroke)
            .Polygon(V(0.32f, 0.72f), V(0.68f, 0.72f), V(0.72f, 0.86f), V(0.28f, 0.86f)));
        icons.Register(Settings, Gear());
        icons.Register(Status, new UiIcon()
            .Line(V(0.26f, 0.82f), V(0.26f, 0.56f), 0.13f)
            .Line(V(0.5f, 0.82f), V(0.5f, 0.3f), 0.13f)
            .Line(V(0.74f, 0.82f), V(0.74f, 0.44f), 0.13f)
            .Line(V(0.14f, 0.88f), V(0.86f, 0.88f), 0.05f));
        icons.Register(Exit, new UiIcon()
            .Polyline(Stroke, V(0.5f, 0.18f), V(0.2f, 0.18f), V(0.2f, 0.82f), V(0.5f, 0.82f))
            .Line(V(0.38f, 0.5f), V(0.72f, 0.5f), Stroke)
            .Polygon(V(0.88f, 0.5f), V(0.68f, 0.33f), V(0.68f, 0.67f)));
        icons.Register(Menu, new UiIcon()
            .Line(V(0.2f, 0.28f), V(0.8f, 0.28f), 0.1f)
            .Line(V(0.2f, 0.5f), V(0.8f, 0.5f), 0.1f)
            .Line(V(0.2f, 0.72f), V(0.8f, 0.72f), 0.1f));
        icons.Register(Info, new UiIcon()
            .Arc(V(0.5f, 0.5f), 0.36f, 0, 360, 0.06f)
            .Disc(V(0.5f, 0.32f), 0.065f)
            .Line(V(0.5f, 0.46f), V(0.5f, 0.72f), 0.11f));
        icons.Register(Invite, new UiIcon()
            .Polyline(Stroke, V(0.14f, 0.26f), V(0.86f, 0.26f), V(0.86f, 0.76f), V(0.14f, 0.76f), V(0.14f, 0.26f))
            .Polyline(Stroke, V(0.16f, 0.28f), V(0.5f, 0.54f), V(0.84f, 0.28f)));
        // The arc sweeps 290 degrees and leaves a 70 degree gap at the top. The head at 230 points
        // up and right into that gap, so widening the sweep would run the arc into it.
        icons.Register(Respawn, Tip(new UiIcon().Arc(V(0.5f, 0.52f), 0.3f, -60, 230, Stroke), V(0.5f, 0.52f), 0.3f, 230));
        icons.Register(Account, Person(new UiIcon(), 0.5f, 0.34f, 1.15f));
        // The curved meridians are five-point polylines that meet at (0.5, 0.15) and (0.5, 0.85),
        // where the circle of radius 0.35 has its top and bottom. Changing the radius means moving
        // those points too.
        icons.Register(Web, new UiIcon()
            .Arc(V(0.5f, 0.5f), 0.35f, 0, 360, 0.06f)
            .Line(V(0.15f, 0.5f), V(0.85f, 0.5f), 0.05f)
            .Line(V(0.5f, 0.15f), V(0.5f, 0.85f), 0.05f)
            .Arc(V(0.5f, 0.5f), 0.35f, 0, 360, 0.05f)
            .Polyline(0.05f, V(0.5f, 0.15f), V(0.34f, 0.32f), V(0.3f, 0.5f), V(0.34f, 0.68f), V(0.5f, 0.85f))
            .Polyline(0.05f, V(0.5f, 0.15f), V(0.66f, 0.32f), V(0.7f, 0.5f), V(0.66f, 0.68f), V(0.5f, 0.85f)));
        icons.Register(Warning, new UiIcon()
            .Polyline(Stroke, V(0.5f, 0.16f), V(0.86f, 0.82f), V(0.14f, 0.82f), V(0.5f, 0.16f))
            .Line(V(0.5f, 0.38f), V(0.5f, 0.6f), 0.09f)
            .Disc(V(0.5f, 0.71f), 0.05f));
        icons.Register(Hero, new UiIcon()
            .Line(V(0.3f, 0.76f), V(0.74f, 0.24f), 0.09f)
            .Polygon(V(0.72f, 0.14f), V(0.86f, 0.28f), V(0.76f, 0.3f))
            .Line(V(0.22f, 0.6f), V(0.44f, 0.82f), 0.08f)
            .Line(V(0.3f, 0.76f), V(0.18f, 0.88f), 0.1f));
        // Reads from the inside out: upper arc, its head at 340, lower arc, its head at 160. Each
        // arc spans 140 degrees, leaving 40 degree gaps at both sides for the heads.
        icons.Register(Refresh, Tip(Tip(new UiIcon()
            .Arc(V(0.5f, 0.5f), 0.3f, 200, 340, Stroke), V(0.5f, 0.5f), 0.3f, 340)
            .Arc(V(0.5f, 0.5f), 0.3f, 20, 160, Stroke), V(0.5f, 0.5f), 0.3f, 160));
    }

    // A head and shoulders, scaled about the head.
    static UiIcon Person(UiIcon icon, float x, float headY, float size)
    {
        // Offsets below are multiples of half the size. At size 1 the head has radius 0.13 and the
        // shoulders reach from 0.21 to 0.48 below its centre, leaving a gap of 0.08 as the neck.
        float s = 0.5f * size;
        icon.Disc(V(x, headY), 0.26f * s);
        return icon.Polygon(V(x - 0.44f * s, headY + 0.96f * s), V(x - 0.36f * s, headY + 0.6f * s), V(x, headY + 0.42f * s),
            V(x + 0.36f * s, headY + 0.6f * s), V(x + 0.44f * s, headY + 0.96f * s));
    }

    static UiIcon Gear()
    {
        // A ring stroke 0.12 wide on radius 0.2 covers 0.14 to 0.26, which leaves the hole in the
        // middle.
        var gear = new UiIcon().Arc(V(0.5f, 0.5f), 0.2f, 0, 360, 0.12f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Teeth start at 0.24, inside the ring's outer edge at 0.26, so they join it. They
            // stand 45 degrees apart, the first pointing right.
            gear.Line(V(0.5f, 0.5f) + d * 0.24f, V(0.5f, 0.5f) + d * 0.34f, 0.12f);
        }
        return gear;
    }

    /// <summary>
    /// Corners are cut straight, giving an octagon, and the radius is the length cut from each
    /// side. It must not exceed half the shorter side, or the points cross; the chat bubble cuts
    /// 0.08 from a height of 0.44.
    /// </summary>
    static UiIcon RoundedBox(UiIcon icon, float left, float top, float right, float bottom, float radius)
    {
        icon.Polygon(V(left + radius, top), V(right - radius, top), V(right, top + radius), V(right, bottom - radius),
            V(right - radius, bottom), V(left + radius, bottom), V(left, bottom - radius), V(left, top + radius));
        return icon;
    }

    // An arrow head where an arc ends, pointing along it (clockwise on screen).
    static UiIcon Tip(UiIcon icon, Vector2 centre, float radius, float degrees)
    {
        float a = degrees * (MathF.PI / 180);
        var end = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        // Points the way the angle grows, so an arc drawn towards smaller angles would get its
        // head backwards. At 230 degrees it is about (0.77, -0.64), up and right.
        var along = new Vector2(-MathF.Sin(a), MathF.Cos(a));
        // A quarter turn from the direction of travel, along the radius, so the base lies across
        // the stroke: 0.2 wide against a stroke of 0.08.
        var side = new Vector2(-along.Y, along.X);
        return icon.Polygon(end + along * 0.13f, end + side * 0.1f, end - side * 0.1f);
    }

    static Vector2 V(float x, float y) => new(x, y);
}
