using Orvanta.Engine.Rendering;

namespace Orvanta.Engine.UI;

/// <summary>
/// A background for a group of elements (a menu page, a dialog). Showing and hiding is the
/// object's active flag, so a hidden panel and everything in it is neither drawn nor clicked.
/// It catches the pointer by default, so clicks on it do not reach the world behind.
/// </summary>
public sealed class UiPanel : UiElement
{
    Color background = UiPalette.Panel;
    UiPanelFrame frame;

    public UiPanel() : base(raycastTarget: true) { }

    public Color BackgroundColor { get => background; set => SetField(ref background, value); }

    /// <summary>The border drawn around the fill.</summary>
    public UiPanelFrame Frame { get => frame; set => SetField(ref frame, value); }

    /// <summary>The panel's own active flag (its parents may still hide it).</summary>
    public bool IsShown => GameObject is not null && GameObject.ActiveSelf;

    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);
    public void SetShown(bool shown) => GameObject.SetActive(shown);
}
