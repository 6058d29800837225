namespace Orvanta.Engine.Web;

/// <summary>The margins a web view's page leaves free on each side of its canvas, in reference units (1280x720).</summary>
public readonly record struct WebViewInsets(float Left, float Top, float Right, float Bottom)
{
    public static WebViewInsets None => default;

    /// <summary>Throws for a negative or non-finite margin: a page placed by one would be lost off screen.</summary>
    internal void Check()
    {
        Check(Left, nameof(Left));
        Check(Top, nameof(Top));
        Check(Right, nameof(Right));
        Check(Bottom, nameof(Bottom));
    }

    static void Check(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0)
            throw new ArgumentOutOfRangeException(name, value, $"A web view inset must be a finite number of units, 0 or more ({name} was {value}).");
    }
}
