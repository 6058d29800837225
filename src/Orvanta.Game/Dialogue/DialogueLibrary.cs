using System.Text.Json;
using Orvanta.Game.Content;

namespace Orvanta.Game.Dialogue;

/// <summary>
/// The story dialogues, read from content/dialogues/*.json and checked before use: each file is an
/// array of dialogues (idDialogue, dialogues: [{ nameChara, potrait, backGround, txtContent }]).
/// Ids are positive and unique across all files, every dialogue has lines, every line a speaker and
/// a text, and pictures name icons of <see cref="DialogueArt"/>. Faults name file, entry and field.
/// </summary>
public sealed class DialogueLibrary
{
    static readonly JsonSerializerOptions options = ContentJson.CreateOptions();

    readonly Dictionary<int, DialogueBase> byId = new();

    DialogueLibrary() { }

    public static string ShippedFolder => Path.Combine(ContentPaths.Root, "dialogues");

    public IReadOnlyCollection<DialogueBase> All => byId.Values;

    /// <summary>The dialogue with that id, or null.</summary>
    public DialogueBase? Find(int id) => byId.GetValueOrDefault(id);

    public static DialogueLibrary LoadShipped() => Load(ShippedFolder);

    /// <summary>Every *.json file of <paramref name="folder"/>, in name order.</summary>
    public static DialogueLibrary Load(string folder)
    {
        if (!Directory.Exists(folder)) throw new ContentException($"{folder}: the dialogue folder does not exist");
        var files = Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal)
            .Select(path => (ContentJson.ReadText(path, "dialogue file", ContentException.Of), path));
        return Parse(files);
    }

    /// <summary>Reads and checks dialogue files given as (json, name) pairs.</summary>
    public static DialogueLibrary Parse(IEnumerable<(string Json, string Source)> files)
    {
        var library = new DialogueLibrary();
        var seenIn = new Dictionary<int, string>();
        foreach (var (json, source) in files)
        {
            var dialogues = ContentJson.Deserialize<DialogueBase?[]>(json, source, "an array of dialogues", options, ContentException.Of);
            var c = new ContentChecker(source, m => new ContentException(m));
            for (int i = 0; i < dialogues.Length; i++)
            {
                if (dialogues[i] is not { } d) { c.Fail($"[{i}]", "", "is null"); continue; }
                string entry = $"[{i}] (idDialogue {d.idDialogue})";
                if (d.idDialogue <= 0) c.Fail(entry, nameof(d.idDialogue), "must be above 0");
                else if (!seenIn.TryAdd(d.idDialogue, source)) c.Fail(entry, nameof(d.idDialogue), $"is already used in {seenIn[d.idDialogue]}; ids must be unique");
                else library.byId.Add(d.idDialogue, d);
                CheckLines(c, entry, d);
            }
            c.ThrowIfFaulty();
        }
        return library;
    }

    static void CheckLines(ContentChecker c, string entry, DialogueBase d)
    {
        if (d.dialogues.Length == 0) c.Fail(entry, nameof(d.dialogues), "is empty; a dialogue has at least one line");
        for (int i = 0; i < d.dialogues.Length; i++)
        {
            string line = $"{entry} {nameof(d.dialogues)}[{i}]";
            if (d.dialogues[i] is not { } l) { c.Fail(line, "", "is null"); continue; }
            c.NotEmpty(line, nameof(l.nameChara), l.nameChara);
            c.NotEmpty(line, nameof(l.txtContent), l.txtContent);
            Picture(c, line, nameof(l.potrait), l.potrait);
            Picture(c, line, nameof(l.backGround), l.backGround);
        }
    }

    static void Picture(ContentChecker c, string line, string field, string? icon)
    {
        if (icon is not null && !DialogueArt.Names.Contains(icon))
            c.Fail(line, field, $"is \"{icon}\", which is no drawn picture; use one of {string.Join(", ", DialogueArt.Names)}");
    }
}
