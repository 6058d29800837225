using Orvanta.Game.Dialogue;

namespace Orvanta.Game.Quests;

/// <summary>A dialogue that plays when quest <see cref="idQuest"/> becomes complete.</summary>
public sealed class ConnectQuestDialogue
{
    public int idQuest;
    /// <summary>Null while the dialogue library has no dialogue of the link's id: nothing plays.</summary>
    public DialogueBase? dialogBase;
    public EndDialogEvent endOfDialogue = new();
}
