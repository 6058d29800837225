namespace Orvanta.Engine.UI;

/// <summary>The spacing steps of the screens, in reference units, so pages line up alike.</summary>
public static class UiSpacing
{
    /// <summary>The smallest step: between a label and its control.</summary>
    public const float Unit = 4;
    /// <summary>Between related controls in a row or column.</summary>
    public const float Gap = 12;
    /// <summary>From a panel's edge to its content.</summary>
    public const float Margin = 20;
    /// <summary>The height of a window's title strip.</summary>
    public const float TitleBar = 52;
    /// <summary>The height of an ordinary button or field.</summary>
    public const float ControlHeight = 40;
}
