using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tutorials;

/// <summary>
/// The tutorial's screen parts on their own canvas, under the hub's pages: the explanation panel,
/// a moving arrow per HUD control it points at, and a fixed highlight around each such control.
/// </summary>
public static class TutorialPanel
{
    /// <summary>Under the hub, so its pages (dialogue, map, questions) cover the panel.</summary>
    public const int SortOrder = MenuHub.SortOrder - 1;
    public const string ArrowIcon = SkillIcons.Arrow;

    static readonly Color PanelColor = UiPalette.Panel;
    static readonly Color ArrowColor = new(1f, 0.85f, 0.25f, 1);
    static readonly Color Highlight = new(1f, 0.85f, 0.25f, 0.3f);

    // Pointer name, the corner it works from, where it starts and where it glides to. The arrow
    // points up and right, so each comes from below left of its control.
    static readonly (string Name, UiAnchor Anchor, Vector2 From, Vector2 To)[] Pointers =
    [
        ("Default", UiAnchor.Top, new(0, 290), new(0, 240)),
        ("pointAttack", UiAnchor.BottomRight, new(-300, -10), new(-148, -114)),
        ("pointLock", UiAnchor.BottomRight, new(-240, -160), new(-98, -274)),
        ("pointStatus", UiAnchor.TopLeft, new(10, 240), new(74, 134)),
        ("pointMap", UiAnchor.TopRight, new(-250, 200), new(-108, 94)),
    ];

    // Highlight name, the corner it sits in, and its place around the control.
    static readonly (string Name, UiAnchor Anchor, float X, float Y, float W, float H)[] Statics =
    [
        ("ringAttack", UiAnchor.BottomRight, -32, -32, 146, 146),
        ("ringLock", UiAnchor.BottomRight, -44, -299, 76, 76),
        ("ringStatus", UiAnchor.TopLeft, 14, 104, 112, 44),
        ("ringMap", UiAnchor.TopRight, -14, 60, 122, 48),
    ];

    public static IReadOnlyList<string> IconNames { get; } = Pointers.Select(p => p.Name).ToArray();
    public static IReadOnlyList<string> StaticNames { get; } = Statics.Select(s => s.Name).ToArray();

    public static void Build(World world, TutorialManager manager)
    {
        var canvas = world.CreateCanvas("Tutorial Canvas", SortOrder);
        var panel = canvas.AddPanel("panelTutorial", UiPlace.At(UiAnchor.Top, 0, 150, 640, 80), PanelColor);
        panel.RaycastTarget = false;
        manager.panelTutorial = panel.GameObject;
        manager.expText = panel.AddText("expText", "", UiPlace.FillWithMargins(20, 12, 20, 12), UiTextSize.Body, UiTextAlignment.Center);
        panel.GameObject.SetActive(false);

        foreach (var (name, anchor, from, to) in Pointers)
        {
            var target = canvas.AddRect(name + " Target", UiPlace.At(anchor, to.X, to.Y, 48, 48));
            var arrow = canvas.AddImage(name, UiPlace.At(anchor, from.X, from.Y, 48, 48), ArrowColor, ArrowIcon);
            arrow.RaycastTarget = false;
            var icon = arrow.GameObject.AddComponent<AnimatedElement>();
            icon.iconName = name;
            icon.chaseTarget = target.GameObject;
            icon.moveDuration = 0.8f;
            icon.holdDuration = 0.25f;
            manager.iconAnims.Add(icon);
        }
        foreach (var (name, anchor, x, y, w, h) in Statics)
        {
            var ring = canvas.AddPanel(name, UiPlace.At(anchor, x, y, w, h), Highlight);
            ring.RaycastTarget = false;
            ring.GameObject.SetActive(false);
            manager.staticPointers.Add(ring.GameObject);
        }
    }
}
