using System.Text.Json;
using Orvanta.Game.Content;
using Orvanta.Game.Dialogue;

namespace Orvanta.Game.Quests;

/// <summary>
/// Reads the quest-to-dialogue links (content/quests/links.json) and resolves their dialogues by
/// id. Any fault is a <see cref="ContentException"/> naming the file, the entry and the field.
/// </summary>
/// <remarks>
/// Top level: connectDialogueBase [{idQuest (a quest of one of the given databases), idDialogue
/// (above 0), typeEventKu (MoveScene or ShowMenu, default ShowMenu), nextScene (build index,
/// default 1)}]. ShowMenu opens the play controls page after the dialogue.
/// </remarks>
public static class QuestLinksLoader
{
    static readonly JsonSerializerOptions options = ContentJson.CreateOptions();

    public static List<ConnectQuestDialogue> Load(string path, IReadOnlyList<QuestDataBase> quests, Func<int, DialogueBase?> dialogues) =>
        Parse(ContentJson.ReadText(path, "quest link file", ContentException.Of), path, quests, dialogues);

    /// <summary>Reads and checks link JSON; a dialogue id the resolver does not know leaves that link without a dialogue.</summary>
    public static List<ConnectQuestDialogue> Parse(string json, string sourceName, IReadOnlyList<QuestDataBase> quests, Func<int, DialogueBase?> dialogues)
    {
        ArgumentNullException.ThrowIfNull(dialogues);
        var file = ContentJson.Deserialize<LinkFile>(json, sourceName, "a quest link file", options, ContentException.Of);
        var c = new ContentChecker(sourceName, m => new ContentException(m));
        var links = new List<ConnectQuestDialogue>();
        for (int i = 0; i < file.connectDialogueBase.Count; i++)
        {
            string e = $"connectDialogueBase[{i}]";
            if (file.connectDialogueBase[i] is not { } entry) { c.Fail(e, "", "is null"); continue; }
            if (!quests.Any(db => db.Find(entry.idQuest) is not null)) c.Fail(e, nameof(entry.idQuest), $"is {entry.idQuest}, which no quest database has");
            if (entry.idDialogue <= 0) c.Fail(e, nameof(entry.idDialogue), $"is {entry.idDialogue}; dialogue ids start at 1");
            if (!Enum.IsDefined(entry.typeEventKu)) c.Fail(e, nameof(entry.typeEventKu), $"is {entry.typeEventKu}, which is no end event");
            if (entry.nextScene < 0) c.Fail(e, nameof(entry.nextScene), $"is {entry.nextScene}; build indexes start at 0");
            links.Add(new ConnectQuestDialogue
            {
                idQuest = entry.idQuest,
                dialogBase = entry.idDialogue > 0 ? dialogues(entry.idDialogue) : null,
                endOfDialogue = new EndDialogEvent { typeEventKu = entry.typeEventKu, nextScene = entry.nextScene },
            });
        }
        c.ThrowIfFaulty();
        return links;
    }

    sealed class LinkFile
    {
        public List<LinkEntry?> connectDialogueBase = new();
    }

    sealed class LinkEntry
    {
        public required int idQuest { get; init; }
        public required int idDialogue { get; init; }
        public EndDialogEvent.TypeEventKu typeEventKu = EndDialogEvent.TypeEventKu.ShowMenu;
        public int nextScene = 1;
    }
}
