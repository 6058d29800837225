using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Orvanta.Engine.MonoGame.Ui.Widgets;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>
/// An input field as a Myra text box, which draws the text, the caret and keeps the caret in view
/// in a long text. It shows <see cref="UiInputField.DisplayText"/>, never the text itself, so a
/// password appears as stars; the placeholder is a label of its own, in its own colour.
/// </summary>
internal sealed class InputFieldView : ElementView
{
    const float PaddingUnits = 8;

    readonly TextBox box;
    readonly PlainText placeholder;
    readonly SpriteBrush fill;
    readonly SpriteBrush edge;

    public InputFieldView(ViewContext context)
    {
        fill = new SpriteBrush(context.White, Microsoft.Xna.Framework.Color.Transparent);
        edge = new SpriteBrush(context.White, Microsoft.Xna.Framework.Color.Transparent);
        box = Add(new TextBox { Multiline = false, Wrap = false, TextVerticalAlignment = VerticalAlignment.Center });
        box.Background = fill;
        box.FocusedBackground = fill;
        box.DisabledBackground = fill;
        box.Border = edge;
        box.FocusedBorder = edge;
        box.DisabledBorder = edge;
        placeholder = Add(new PlainText { TextVertical = VerticalAlignment.Center });
    }

    /// <summary>The widget that shows keyboard focus for this field.</summary>
    public Widget FocusWidget => box;

    protected override void Sync(UiElement element, ViewContext context)
    {
        var field = (UiInputField)element;
        var r = field.ScreenRect;
        var font = context.Font(field.ScaledFontSize);
        int pad = (int)MathF.Round(PaddingUnits * field.Scale);
        Put(box, r);
        if (box.Padding.Left != pad) box.Padding = new Thickness(pad, 0, pad, 0);
        var color = Premultiplied(field.CurrentColor);
        fill.Color = color;
        edge.Color = field.IsFocused ? Shades.Focus : Shades.Lighter(color, 0.2f);
        int width = field.IsFocused ? 2 : 1;
        if (box.BorderThickness.Left != width) box.BorderThickness = new Thickness(width);

        if (box.Font != font) box.Font = font;
        var textColor = Premultiplied(field.TextColor);
        if (box.TextColor != textColor) { box.TextColor = textColor; box.FocusedTextColor = textColor; }
        if (box.Readonly != field.ReadOnly) box.Readonly = field.ReadOnly;
        if (box.Text != field.DisplayText) box.Text = field.DisplayText;
        int caret = Math.Clamp(field.CaretIndex, 0, field.DisplayText.Length);
        if (box.CursorPosition != caret) box.CursorPosition = caret;

        bool showHint = field.ShowsPlaceholder && field.Placeholder.Length > 0;
        WidgetSync.Show(placeholder, showHint);
        if (!showHint) return;
        Put(placeholder, new UiRectangle(r.X + pad + width, r.Y, Math.Max(0, r.Width - 2 * pad - 2 * width), r.Height));
        WidgetSync.Text(placeholder, field.Placeholder, font, Premultiplied(field.PlaceholderColor));
    }
}
