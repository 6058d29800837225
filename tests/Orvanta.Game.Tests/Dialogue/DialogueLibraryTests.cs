/*
 * Covers loading dialogue files, from the shipped set to small faulty ones given inline.
 * DialogueLibrary.Parse takes pairs of JSON text and file name, so faults can be tested without
 * touching the disk. A refused file must raise a ContentException that names the file and the
 * fault. One test also sets up the game to confirm that the pictures lines may refer to exist.
 */
using Orvanta.Game.Content;
using Orvanta.Game.Dialogue;

namespace Orvanta.Game.Tests.Dialogue;

public class DialogueLibraryTests
{
    [Fact]
    public void The_shipped_dialogues_load_with_unique_ids_and_the_quest_dialogues_one_to_three()
    {
        var library = DialogueLibrary.LoadShipped();
        Assert.True(library.All.Count >= 6);
        // Ids 1 to 3 must stay in the shipped set; an unused id such as 999 gives null.
        foreach (int id in new[] { 1, 2, 3 }) Assert.NotNull(library.Find(id));
        Assert.Null(library.Find(999));
        Assert.All(library.All, d => Assert.NotEmpty(d.dialogues));
    }

    [Fact]
    public void Every_picture_a_line_may_name_is_drawn_once_the_game_is_set_up()
    {
        using var t = new TestEngine();
        // Register must run before the lookup, since the pictures are expected only once the game
        // is set up.
        GameSetup.Register(t.Engine);
        Assert.All(DialogueArt.Names, name => Assert.True(t.Engine.Ui.Icons.TryGetPicture(name, out _), name));
    }

    /// <summary>
    /// An empty nameChara or txtContent is reported as missing. In the last row the second entry is
    /// the one blamed, as [1], because ids are claimed in reading order.
    /// </summary>
    [Theory]
    [InlineData("""[{ "idDialogue": 0, "dialogues": [{ "txtContent": "x" }] }]""", "idDialogue must be above 0")]
    [InlineData("""[{ "idDialogue": 4, "dialogues": [] }]""", "dialogues is empty")]
    [InlineData("""[{ "idDialogue": 4, "dialogues": [{ "nameChara": "", "txtContent": "x" }] }]""", "dialogues[0]: nameChara is missing")]
    [InlineData("""[{ "idDialogue": 4, "dialogues": [{ "txtContent": "" }] }]""", "dialogues[0]: txtContent is missing")]
    [InlineData("""[{ "idDialogue": 4, "dialogues": [{ "potrait": "face_nobody", "txtContent": "x" }] }]""", "potrait is \"face_nobody\"")]
    [InlineData("""[{ "idDialogue": 4, "dialogues": [{ "txtContent": "x", "speed": 2 }] }]""", "unknown field")]
    [InlineData("""[{ "idDialogue": 4, "dialogues": [{ "txtContent": "x" }] }, { "idDialogue": 4, "dialogues": [{ "txtContent": "y" }] }]""", "[1] (idDialogue 4): idDialogue is already used in story.json")]
    public void A_faulty_dialogue_file_is_refused_naming_the_entry_and_field(string json, string expected)
    {
        var e = Assert.Throws<ContentException>(() => DialogueLibrary.Parse([(json, "story.json")]));
        Assert.Contains("story.json", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void An_id_used_in_two_files_is_refused_naming_both()
    {
        const string one = """[{ "idDialogue": 5, "dialogues": [{ "txtContent": "x" }] }]""";
        // The same text under two names makes the id the only clash. The later file, b.json, leads
        // the message and the earlier owner is named after it.
        var e = Assert.Throws<ContentException>(() => DialogueLibrary.Parse([(one, "a.json"), (one, "b.json")]));
        Assert.StartsWith("b.json", e.Message);
        Assert.Contains("already used in a.json", e.Message);
    }
}
