using System.Numerics;

namespace Orvanta.Engine.UI;

/// <summary>The size a text takes when drawn, from the fonts the window draws with.</summary>
public interface ITextMeasure
{
    /// <summary>
    /// Width and height in window pixels of <paramref name="text"/> at <paramref name="pixels"/>
    /// letter size, broken into lines at <paramref name="wrapWidth"/> when given.
    /// </summary>
    Vector2 Measure(string text, float pixels, float? wrapWidth);
}
