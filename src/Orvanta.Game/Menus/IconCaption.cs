using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

/// <summary>
/// Shows an image's sprite name as a caption on it. There are no icon pictures yet, so a skill's
/// icon name is what tells the buttons apart; whoever sets the sprite, the caption follows.
/// </summary>
public sealed class IconCaption : Component
{
    public UiImage? image;
    public UiText? caption;
    int seenVersion = -1;

    protected override void OnLateFrame()
    {
        // Version changes with any drawn value, so the text is rebuilt only after a change.
        if (image is null || caption is null || image.Version == seenVersion) return;
        seenVersion = image.Version;
        caption.Text = image.Sprite ?? "";
    }
}
