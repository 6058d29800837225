namespace Orvanta.Engine.UI;

/// <summary>The letter sizes of the screens, in reference units: a title, the body and small print.</summary>
public static class UiTextSize
{
    /// <summary>Window and page titles.</summary>
    public const float Title = 26;
    /// <summary>Ordinary text and button captions.</summary>
    public const float Body = 20;
    /// <summary>Hints, labels and list details.</summary>
    public const float Small = 16;
}
