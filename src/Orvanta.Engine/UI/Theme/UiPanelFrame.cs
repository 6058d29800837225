namespace Orvanta.Engine.UI;

/// <summary>How a panel's border is drawn.</summary>
public enum UiPanelFrame
{
    /// <summary>A plain fill (page backdrops, shades, rows).</summary>
    None,
    /// <summary>A thin edge line with a lighter top rim: windows and dialogs.</summary>
    Window,
}
