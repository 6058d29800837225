namespace Orvanta.Game.Contracts;

/// <summary>Opens the questionnaire page that fits the player's play profile in the in-game web view.</summary>
public interface IQuestionnaire
{
    /// <summary>False when no page fits or there is no web view; <paramref name="loaded"/> then never runs.</summary>
    bool OpenQuestionnaire(Action<bool, string>? loaded);
}
