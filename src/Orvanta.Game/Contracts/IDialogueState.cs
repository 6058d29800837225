namespace Orvanta.Game.Contracts;

/// <summary>The dialogue player as the hero reads it: hits are ignored while a dialogue is on screen.</summary>
public interface IDialogueState
{
    bool IsDialogueShown { get; }
}
