namespace Orvanta.Game.Dialogue;

/// <summary>One story dialogue as the content authors it: an id (the key of the seen-dialogue record) and its lines in playing order.</summary>
public sealed class DialogueBase
{
    public int idDialogue;
    public ContentDg[] dialogues = [];

    /// <summary>One line: speaker, optional portrait and background (icon names drawn in code), text.</summary>
    public sealed class ContentDg
    {
        /// <summary>The narrator's speaker name: no name is shown.</summary>
        public const string Narrator = "Nar";

        public string nameChara = Narrator;
        /// <summary>None hides the portrait.</summary>
        public string? potrait;
        /// <summary>None keeps the previous background.</summary>
        public string? backGround;
        public string txtContent = "None";
    }
}
