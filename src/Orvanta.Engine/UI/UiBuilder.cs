using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// Building screens in code: each Add method makes a named child object of <c>parent</c> (a
/// canvas, panel or any UI component) placed by a <see cref="UiPlace"/>, and returns its element.
/// <code>
/// var canvas = world.CreateCanvas("Menu");
/// var panel = canvas.AddPanel("Login", UiPlace.Centered(420, 300));
/// panel.AddButton("Play", "Play", UiPlace.At(UiAnchor.Bottom, 0, -20, 160, 44), OnPlay);
/// </code>
/// </summary>
public static partial class UiBuilder
{
    /// <summary>A new root object with a canvas (1280x720 reference, scaled to the window).</summary>
    public static UiCanvas CreateCanvas(this World world, string name, int sortOrder = 0)
    {
        var canvas = world.CreateObject(name).AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty placed container for grouping.</summary>
    public static UiRect AddRect(this Component parent, string name, UiPlace place) => Child(parent, name, place);

    public static UiPanel AddPanel(this Component parent, string name, UiPlace place, Color? background = null)
    {
        var panel = Child(parent, name, place).GameObject.AddComponent<UiPanel>();
        if (background is { } c) panel.BackgroundColor = c;
        return panel;
    }

    public static UiText AddText(this Component parent, string name, string text, UiPlace place,
        float fontSize = UiTextSize.Body, UiTextAlignment alignment = UiTextAlignment.TopLeft, Color? color = null)
    {
        var label = Child(parent, name, place).GameObject.AddComponent(new UiText { Text = text, FontSize = fontSize, Alignment = alignment });
        if (color is { } c) label.Color = c;
        return label;
    }

    public static UiImage AddImage(this Component parent, string name, UiPlace place, Color color, string? sprite = null) =>
        Child(parent, name, place).GameObject.AddComponent(new UiImage { Color = color, Sprite = sprite });

    /// <summary>A button with a centred caption child named "Label".</summary>
    public static UiButton AddButton(this Component parent, string name, string caption, UiPlace place, Action? onClick = null, float fontSize = UiTextSize.Body)
    {
        var button = Child(parent, name, place).GameObject.AddComponent<UiButton>();
        button.AddText("Label", caption, UiPlace.Fill, fontSize, UiTextAlignment.Center);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A check box (a square at the left of its row) with its caption to the right in a child named "Label".</summary>
    public static UiToggle AddToggle(this Component parent, string name, string caption, UiPlace place, bool isOn = false, UiToggleGroup? group = null)
    {
        var rect = Child(parent, name, place);
        var toggle = rect.GameObject.AddComponent<UiToggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Group = group;
        float box = place.Size.Y > 0 ? place.Size.Y : 24;
        toggle.AddText("Label", caption, UiPlace.FillWithMargins(box + 8, 0, 0, 0), alignment: UiTextAlignment.Left);
        return toggle;
    }

    /// <summary>Makes the child object, placed; the canvas tree it joins is laid out from the next frame's input pass.</summary>
    static UiRect Child(Component parent, string name, UiPlace place)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = parent.World.CreateObject(name, parent.Transform);
        var rect = go.AddComponent<UiRect>();
        rect.Set(place);
        return rect;
    }
}
