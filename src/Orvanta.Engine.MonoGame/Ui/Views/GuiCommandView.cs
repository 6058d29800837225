/*
 * Reuses one root panel with a face, a mark and a label to draw whatever kind of command it is
 * given, showing and placing the parts that kind needs. It is not an element view: Update compares
 * the whole command with the last one and does nothing when they are equal. The root takes the
 * command's window rectangle, so the children are placed from its corner.
 */
using Microsoft.Xna.Framework;
using FontStashSharp.RichText;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>One command of the immediate-mode GUI pass: a box, a button, a check box or a label.</summary>
internal sealed class GuiCommandView
{
    // Straight (not premultiplied) colours of the theme, tinted per command before drawing.
    static readonly Color BoxColor = Straight(UiPalette.Panel with { A = 0.8f });
    static readonly Color ButtonColor = Straight(UiPalette.Control.Normal);
    static readonly Color HoverColor = Straight(UiPalette.Control.Hover);
    static readonly Color PressedColor = Straight(UiPalette.Control.Pressed);

    readonly Panel root = WidgetSync.Absolute(new Panel());
    readonly Panel face = WidgetSync.Absolute(new Panel { BorderThickness = new Thickness(1) });
    readonly Panel mark = WidgetSync.Absolute(new Panel());
    readonly PlainText label = new();
    readonly SpriteBrush edge;
    GuiCommand synced;
    /// <summary>
    /// Needed because a first command equal to the default value would otherwise look already
    /// synced and leave the widgets unset.
    /// </summary>
    bool hasSynced;

    public GuiCommandView(ViewContext context)
    {
        edge = new SpriteBrush(context.White, Microsoft.Xna.Framework.Color.Transparent);
        face.Border = edge;
        // The order of adding is the drawing order: the mark lies over the face, and the label
        // over both.
        root.Widgets.Add(face);
        root.Widgets.Add(mark);
        root.Widgets.Add(label);
        WidgetSync.Fill(mark, Shades.Mark, context.White);
    }

    public Widget Root => root;

    public void Update(in GuiCommand command, ViewContext context)
    {
        if (hasSynced && command == synced) return;
        hasSynced = true;
        synced = command;
        var r = PixelRect.Round(command.Rect);
        WidgetSync.Place(root, r.X, r.Y, r.Width, r.Height);
        var tint = command.Color;
        // Labels use a fixed size; other kinds take 55% of their height, kept within 14 to 18. A
        // height of 30 gives 16.5, and 40 gives 22, cut to 18.
        var font = context.Font(command.Kind == GuiCommandKind.Label ? 15 : Math.Clamp(r.Height * 0.55f, 14, 18));
        // A label has no face to tint, so the command's colour goes to its text. Other captions
        // stay white and take only the alpha, fading along with their face.
        var textColor = Rendering.XnaConvert.ToPremultiplied(command.Kind == GuiCommandKind.Label ? tint : Orvanta.Engine.Rendering.Color.White with { A = tint.A });
        WidgetSync.Text(label, command.Text, font, textColor);

        bool isToggle = command.Kind == GuiCommandKind.Toggle;
        // The check box is a little taller than a text line but never taller than the command: a
        // line height of 16 gives 18 pixels.
        int side = Math.Min(r.Height, (int)MathF.Round(font.LineHeight * 1.1f));
        WidgetSync.Show(face, command.Kind != GuiCommandKind.Label);
        WidgetSync.Show(mark, isToggle && command.IsOn);
        if (isToggle)
        {
            WidgetSync.Place(face, 0, (r.Height - side) / 2, side, side);
            // The mark is inset equally on all sides: a box of 18 gives an inset of 4 and a mark
            // of 10.
            int inset = Math.Max(2, side / 4);
            WidgetSync.Place(mark, inset, (r.Height - side) / 2 + inset, side - 2 * inset, side - 2 * inset);
        }
        else WidgetSync.Place(face, 0, 0, r.Width, r.Height);
        // Boxes ignore the control state; buttons and toggles take their colour from it.
        var fill = Tinted(command.Kind == GuiCommandKind.Box ? BoxColor : StateColor(command.State), tint);
        WidgetSync.Fill(face, fill, context.White);
        edge.Color = Shades.Lighter(fill, 0.25f);

        // Captions: centred on buttons, at the top of boxes, after the check box of toggles.
        label.Align = command.Kind is GuiCommandKind.Button or GuiCommandKind.Box ? TextHorizontalAlignment.Center : TextHorizontalAlignment.Left;
        label.TextVertical = command.Kind is GuiCommandKind.Button or GuiCommandKind.Toggle ? VerticalAlignment.Center : VerticalAlignment.Top;
        // Toggle text starts 6 pixels after the check box, and the same offset is taken off the
        // label's width below.
        int left = isToggle ? side + 6 : 0, top = command.Kind == GuiCommandKind.Box ? 3 : 0;
        WidgetSync.Place(label, left, top, Math.Max(0, r.Width - left), Math.Max(0, r.Height - top));
    }

    /// <summary>
    /// Pressed is tested first, so a control that is both pressed and hovered shows as pressed.
    /// </summary>
    static Color StateColor(GuiControlState state) =>
        state.HasFlag(GuiControlState.Pressed) ? PressedColor : state.HasFlag(GuiControlState.Hovered) ? HoverColor : ButtonColor;

    static Color Straight(Orvanta.Engine.Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Multiplies channel by channel in the 0 to 1 range and premultiplies last, so alpha is
    /// applied to the colour once. The box's alpha of 0.8 with a tint alpha of 0.5 gives 0.4.
    /// </summary>
    static Color Tinted(Color c, Orvanta.Engine.Rendering.Color tint) =>
        Rendering.XnaConvert.ToPremultiplied(new Orvanta.Engine.Rendering.Color(c.R / 255f * tint.R, c.G / 255f * tint.G, c.B / 255f * tint.B, c.A / 255f * tint.A));
}
