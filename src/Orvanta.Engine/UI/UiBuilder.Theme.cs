using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

// Themed building blocks: windows with a title strip, and primary buttons.
public static partial class UiBuilder
{
    /// <summary>A framed panel in the window colour: a dialog or a page's main box.</summary>
    public static UiPanel AddWindow(this Component parent, string name, UiPlace place, Color? background = null)
    {
        var panel = parent.AddPanel(name, place, background ?? UiPalette.Panel);
        panel.Frame = UiPanelFrame.Window;
        return panel;
    }

    /// <summary>
    /// A title strip across the top of <paramref name="window"/>, <see cref="UiSpacing.TitleBar"/>
    /// units tall, with the icon of that name at its left (when given) and the title text, named
    /// <paramref name="textName"/>, beside it; returns the text.
    /// </summary>
    public static UiText AddTitleBar(this UiPanel window, string title, string? icon = null, UiTextAlignment alignment = UiTextAlignment.Left, string textName = "Title")
    {
        var bar = window.AddPanel("Title Bar", UiPlace.Row(0, UiSpacing.TitleBar), UiPalette.TitleBar);
        bar.RaycastTarget = false;
        // The window's header row (a close button, a tab) may sit on the strip.
        bar.GameObject.AddComponent<UiBackdrop>();
        bar.AddImage("Accent", UiPlace.Row(UiSpacing.TitleBar - 2, 2), UiPalette.Accent.WithAlpha(0.7f)).RaycastTarget = false;
        float left = UiSpacing.Margin;
        if (icon is not null)
        {
            const float IconSize = 30;
            bar.AddImage("Icon", UiPlace.At(UiAnchor.Left, UiSpacing.Margin, 0, IconSize, IconSize), UiPalette.Accent, icon).RaycastTarget = false;
            left += IconSize + UiSpacing.Gap;
        }
        float right = alignment == UiTextAlignment.Center ? left : UiSpacing.Margin;
        return bar.AddText(textName, title, UiPlace.FillWithMargins(left, 2, right, 4), UiTextSize.Title, alignment, UiPalette.Text);
    }

    /// <summary>Puts the named icon at the left of a fixed-height button and centres the caption in the room beside it.</summary>
    public static UiButton WithIcon(this UiButton button, string icon)
    {
        const float Inset = 6;
        float height = button.GetComponent<UiRect>()?.SizeDelta.Y ?? 0;
        float size = Math.Max(0, height - 2 * Inset);
        button.AddImage("Icon", UiPlace.At(UiAnchor.Left, Inset + 2, 0, size, size), UiPalette.Accent, icon).RaycastTarget = false;
        button.Label?.GetComponent<UiRect>()?.Set(UiPlace.FillWithMargins(Inset + size, 0, Inset, 0));
        return button;
    }

    /// <summary>Gives a button the accent colours of the page's main action.</summary>
    public static UiButton AsPrimary(this UiButton button)
    {
        button.Colors = UiPalette.PrimaryControl;
        return button;
    }
}
