namespace Orvanta.Game.Contracts;

/// <summary>The local hero's widgets on the menu hub's player view.</summary>
public interface IHeroHud
{
    /// <summary>Health bar fill 0…1 and its text.</summary>
    void SetHealth(float fill, string text);

    /// <summary>Stamina bar fill 0…1 and its text.</summary>
    void SetStamina(float fill, string text);

    /// <summary>Shows the locked target's health bar (if hidden) with this fill and text.</summary>
    void ShowTargetBar(float fill, string text);

    /// <summary>Hides the target's health bar if shown.</summary>
    void HideTargetBar();

    /// <summary>The roll warning icon: too little stamina for a roll.</summary>
    void SetRollWarning(bool shown);

    /// <summary>The guard warning icon: guard exhausted until stamina is full.</summary>
    void SetGuardWarning(bool shown);

    /// <summary>
    /// True while the play controls are the page shown. Any other page (a menu, a dialogue) takes
    /// the keys and pad, which the hero then leaves alone.
    /// </summary>
    bool PlayControlsShown { get; }

    /// <summary>Shows the controller page (after revival).</summary>
    void ShowControllerPage();

    /// <summary>The detail panel's statistics: maximum health and stamina, damage and defence.</summary>
    void ShowStats(float maxHealth, float maxStamina, float damage, float defense);
}
