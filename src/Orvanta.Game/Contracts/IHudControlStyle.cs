using Orvanta.Game.Menus.Hud;

namespace Orvanta.Game.Contracts;

/// <summary>The play HUD's presentation of the controls, switched by the settings page.</summary>
public interface IHudControlStyle
{
    ControlStyle Style { get; }

    /// <summary>Moves and reshapes the HUD's controls for <paramref name="style"/>; the controls themselves stay the same.</summary>
    void Apply(ControlStyle style);
}
