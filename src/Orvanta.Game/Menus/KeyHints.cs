using Orvanta.Engine.Core;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Menus;

/// <summary>
/// Shows on each on-screen button the keyboard key bound to its virtual button, from the bindings
/// in use, so a rebinding (or another bindings file) shows at once.
/// </summary>
public sealed class KeyHints : Component
{
    // The HUD's smallest readable text, in a box as wide as the disc allows at its top edge.
    const float FontSize = 14, Height = 15, SideMargin = 2, MaxWidth = 60;
    static readonly Engine.Rendering.Color HintColor = new(1, 1, 1, 0.85f);

    readonly List<(OnScreenButton Button, UiText Hint)> hints = new();
    InputBindings? shownBindings;
    int shownVersion;

    /// <summary>
    /// Adds a hint near the top of a round button of <paramref name="diameter"/> reference units,
    /// <paramref name="top"/> units down from its edge (the box's upper corners stay on the disc).
    /// </summary>
    public UiText Add(OnScreenButton button, float diameter, float top = 8)
    {
        float r = diameter / 2, rise = r - top;
        float width = Math.Min(MaxWidth, 2 * MathF.Sqrt(Math.Max(r * r - rise * rise, 0)) - 2 * SideMargin);
        var hint = button.AddText("keyHint", "", UiPlace.At(UiAnchor.Top, 0, top, width, Height), FontSize, UiTextAlignment.Center, HintColor);
        hints.Add((button, hint));
        shownBindings = null;
        return hint;
    }

    protected override void OnLateFrame()
    {
        var bindings = Engine.Input.Bindings;
        if (bindings == shownBindings && bindings.Version == shownVersion) return;
        shownBindings = bindings;
        shownVersion = bindings.Version;
        foreach (var (button, hint) in hints) hint.Text = bindings.KeyLabel(button.ButtonName);
    }
}
