/*
 * Splits one alignment number into a row (divided by three) and a column (remainder), so it
 * depends on the enum's values running row by row from top left.
 */
using FontStashSharp.RichText;
using Myra.Graphics2D.UI;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.MonoGame.Ui.Views;

/// <summary>The engine's nine text placements as Myra's vertical alignment and line alignment.</summary>
internal static class TextAlignments
{
    /// <summary>
    /// 5 / 3 = 1 gives Center.
    /// </summary>
    public static VerticalAlignment Vertical(UiTextAlignment a) => ((int)a / 3) switch
    {
        0 => VerticalAlignment.Top,
        1 => VerticalAlignment.Center,
        _ => VerticalAlignment.Bottom,
    };

    /// <summary>
    /// 5 % 3 = 2 gives Right.
    /// </summary>
    public static TextHorizontalAlignment Horizontal(UiTextAlignment a) => ((int)a % 3) switch
    {
        0 => TextHorizontalAlignment.Left,
        1 => TextHorizontalAlignment.Center,
        _ => TextHorizontalAlignment.Right,
    };
}
