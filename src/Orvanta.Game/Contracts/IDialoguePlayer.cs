using Orvanta.Game.Dialogue;

namespace Orvanta.Game.Contracts;

/// <summary>The dialogue player as quests and scene triggers start it. Callers check the seen-dialogue record first.</summary>
public interface IDialoguePlayer
{
    /// <summary>Replaces whatever was queued with <paramref name="dialogue"/>'s lines and shows the first.</summary>
    void EnqueueDialogue(DialogueBase dialogue, EndDialogEvent endEvent);
}
