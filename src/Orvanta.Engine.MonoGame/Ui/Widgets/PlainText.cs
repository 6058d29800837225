using FontStashSharp;
using FontStashSharp.RichText;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Orvanta.Engine.MonoGame.Ui.Widgets;

/// <summary>
/// A text drawn exactly as given, aligned nine ways in the widget's bounds and wrapped at its
/// width when asked. Myra's label reads "/c[...]" and "/n" in a text as formatting commands,
/// which would garble what players type (chat lines, names), so texts go through this instead.
/// </summary>
internal sealed class PlainText : Widget
{
    readonly RichTextLayout layout = new() { SupportsCommands = false };
    bool wrap;

    public PlainText() => WidgetSync.Absolute(this);

    public string Text
    {
        get => layout.Text ?? "";
        set { if (layout.Text != value) { layout.Text = value; InvalidateMeasure(); } }
    }

    public SpriteFontBase? Font
    {
        get => layout.Font;
        set { if (layout.Font != value) { layout.Font = value; InvalidateMeasure(); } }
    }

    /// <summary>Premultiplied colour.</summary>
    public Color Color { get; set; } = Color.White;

    public bool Wrap { get => wrap; set { if (wrap != value) { wrap = value; InvalidateMeasure(); } } }

    public TextHorizontalAlignment Align { get; set; }

    public VerticalAlignment TextVertical { get; set; } = VerticalAlignment.Top;

    /// <summary>The height of one line in the current font (0 without one).</summary>
    public int LineHeight => layout.Font?.LineHeight ?? 0;

    protected override Point InternalMeasure(Point availableSize)
    {
        if (layout.Font is null) return Point.Zero;
        SetWidth(availableSize.X);
        return layout.Size;
    }

    public override void InternalRender(RenderContext context)
    {
        if (layout.Font is null || string.IsNullOrEmpty(layout.Text) || Color.A == 0) return;
        var bounds = ActualBounds;
        SetWidth(bounds.Width);
        var size = layout.Size;
        float y = TextVertical switch
        {
            VerticalAlignment.Center => bounds.Y + (bounds.Height - size.Y) / 2f,
            VerticalAlignment.Bottom => bounds.Bottom - size.Y,
            _ => bounds.Y,
        };
        // The layout aligns each line on the given x: its left end, middle or right end.
        float x = Align switch
        {
            TextHorizontalAlignment.Center => bounds.X + bounds.Width / 2f,
            TextHorizontalAlignment.Right => bounds.Right,
            _ => bounds.X,
        };
        context.DrawRichText(layout, new Vector2(MathF.Round(x), MathF.Round(y)), Color, null, 0f, 0f, Align);
    }

    void SetWidth(int available)
    {
        int? width = wrap ? Math.Max(1, available) : null;
        if (layout.Width != width) layout.Width = width;
    }
}
