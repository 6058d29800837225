/*
 * Plays short dialogues through the hub's dialogue player and checks the box, the typing and what
 * happens at the end. EnqueueDialogue shows the first line at once, engine ticks type it out, and
 * DequeueDialogue either completes a line still typing or moves on from a finished one. Advancing
 * past the last line closes the box, records the id in the inventory and runs the EndDialogEvent.
 * The tests share the engine, hub, inventory and player held by DialogueFixture.
 */
using Orvanta.Game.Contracts;
using Orvanta.Game.Dialogue;
using static Orvanta.Game.Tests.Dialogue.DialogueFixture;

namespace Orvanta.Game.Tests.Dialogue;

public sealed class DialogueMgrTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with its own
    /// engine and an empty record of seen dialogues.
    /// </summary>
    readonly DialogueFixture f = new();
    DialogueMgr Player => f.player;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// With no page given, nextMenu is null and the hub returns to its play controls when the
    /// dialogue ends.
    /// </summary>
    static EndDialogEvent Menu(Game.Menus.MenuPage? page = null) => new() { typeEventKu = EndDialogEvent.TypeEventKu.ShowMenu, nextMenu = page };

    [Fact]
    public void The_hub_brings_one_dialogue_player_with_the_default_backdrop_and_a_hidden_box()
    {
        // The player is registered under both interfaces as well as its own type, and the three
        // lookups must give the same object.
        Assert.Same(Player, f.t.Engine.World.Instances.Get<IDialoguePlayer>());
        Assert.Same(Player, f.t.Engine.World.Instances.Get<IDialogueState>());
        Assert.Equal(DialogueArt.Yard, Player.dialgBackground!.Sprite);
        Assert.False(Player.IsDialogueShown);
        Assert.NotNull(f.hub.dialogPage);
    }

    [Fact]
    public void Narrator_lines_hide_the_name_missing_portraits_hide_the_portrait_and_missing_backgrounds_keep_the_last()
    {
        // The second line has neither portrait nor background, and the third has a portrait but no
        // background, so each rule is seen both when a value is lost and when it returns.
        Player.EnqueueDialogue(Talk(9,
            Line("Elder", "Welcome.", DialogueArt.Elder, DialogueArt.Town),
            Line("Nar", "The wind blows."),
            Line("Hero", "Thanks.", DialogueArt.Hero)), Menu());
        Assert.True(Player.IsDialogueShown);
        Assert.True(Player.dialgName!.GameObject.ActiveSelf);
        Assert.Equal("Elder", Player.dialgName.Text);
        Assert.True(Player.dialgPotrait!.GameObject.ActiveSelf);
        Assert.Equal(DialogueArt.Elder, Player.dialgPotrait.Sprite);
        Assert.Equal(DialogueArt.Town, Player.dialgBackground!.Sprite);

        // The line must finish before the advance; otherwise DequeueDialogue would only complete
        // the current text and the narrator's line would not be reached.
        f.TypeOut();
        Player.DequeueDialogue();
        Assert.False(Player.dialgName.GameObject.ActiveSelf);
        Assert.False(Player.dialgPotrait.GameObject.ActiveSelf);
        Assert.True(Player.dialgBackground.GameObject.ActiveSelf);
        Assert.Equal(DialogueArt.Town, Player.dialgBackground.Sprite);

        f.TypeOut();
        Player.DequeueDialogue();
        Assert.True(Player.dialgName.GameObject.ActiveSelf);
        Assert.Equal("Hero", Player.dialgName.Text);
        Assert.Equal(DialogueArt.Hero, Player.dialgPotrait.Sprite);
        Assert.Equal(DialogueArt.Town, Player.dialgBackground.Sprite);
    }

    [Fact]
    public void A_line_types_letter_by_letter_and_shows_the_next_control_only_when_done()
    {
        Player.EnqueueDialogue(Talk(9, Line("Elder", "Hello there")), Menu());
        Assert.Equal("", Player.dialgContent!.Text);
        var seen = new List<string>();
        // The limit of 200 ticks stops a line that never finishes from hanging the test; the
        // comparison of prefixes below would then fail.
        for (int i = 0; i < 200 && Player.animateOn; i++)
        {
            f.t.Tick();
            // Records the text only when it changes, since several ticks may pass between two
            // letters.
            if (seen.Count == 0 || seen[^1] != Player.dialgContent.Text) seen.Add(Player.dialgContent.Text);
            Assert.Equal(!Player.animateOn, Player.dialogBtn!.ActiveSelf);
        }
        // "Hello there" has 11 characters, so Range(0, 12) gives the prefixes of length 0 to 11.
        // Empty text is dropped on both sides because it may or may not be seen before the first
        // letter. A skipped or doubled letter breaks the match.
        Assert.Equal(Enumerable.Range(0, 12).Select(n => "Hello there"[..n]).Where(s => s.Length > 0), seen.Where(s => s.Length > 0));
        Assert.True(Player.dialogBtn!.ActiveSelf);
    }

    [Fact]
    public void An_advance_while_typing_shows_the_whole_line_and_the_next_advance_moves_on()
    {
        Player.EnqueueDialogue(Talk(9, Line("A", "A long first line"), Line("B", "Second")), Menu());
        // Three ticks start the 17-character line but leave it unfinished, which the next
        // assertion confirms.
        f.t.Tick(3);
        Assert.True(Player.animateOn);
        Player.DequeueDialogue();
        Assert.False(Player.animateOn);
        Assert.Equal("A long first line", Player.dialgContent!.Text);
        Assert.True(Player.dialogBtn!.ActiveSelf);
        // Further ticks must not resume the typing that was cut short and overwrite the full text.
        f.t.Tick(10);
        Assert.Equal("A long first line", Player.dialgContent.Text);

        Player.DequeueDialogue();
        Assert.Equal("B", Player.dialgName!.Text);
        Assert.True(Player.animateOn);
    }

    [Fact]
    public void Three_lines_take_the_start_and_two_advances_and_one_more_ends_the_dialogue_once_per_save()
    {
        var dialogue = Talk(9, Line("A", "One"), Line("B", "Two"), Line("C", "Three"));
        Assert.True(f.inventory.AllowToPlayDialog(9));
        Player.EnqueueDialogue(dialogue, Menu());
        // The start already shows A, so two advances bring B and C, and the one after the loop
        // ends the dialogue.
        foreach (var speaker in new[] { "B", "C" })
        {
            f.TypeOut();
            Player.DequeueDialogue();
            Assert.Equal(speaker, Player.dialgName!.Text);
            Assert.True(Player.IsDialogueShown);
        }
        f.TypeOut();
        Player.DequeueDialogue();
        Assert.False(Player.IsDialogueShown);
        Assert.Equal("", Player.dialgContent!.Text);
        // The id is recorded at the end, so the same check that allowed dialogue 9 before the
        // start now refuses it.
        Assert.False(f.inventory.AllowToPlayDialog(9));
        Assert.Contains(9, f.inventory.playerData!._curDialogs!);
    }

    [Fact]
    public void The_end_event_opens_its_page_the_play_controls_without_one_or_the_transition_to_its_scene()
    {
        var detail = f.hub.GetPage(Game.Menus.MenuHub.DetailPage)!;
        Player.EnqueueDialogue(Talk(9, Line("A", "x")), Menu(detail));
        // The first call completes the one-letter line, which has not been ticked yet; the second
        // ends the dialogue and runs its event.
        Player.DequeueDialogue();
        Player.DequeueDialogue();
        Assert.Same(detail, f.hub.currentMenu);

        Player.EnqueueDialogue(Talk(10, Line("A", "x")), Menu());
        Player.DequeueDialogue();
        Player.DequeueDialogue();
        Assert.Same(f.hub.controllerMenu, f.hub.currentMenu);

        // typeEventKu is left at its default here, and that default leads to the scene transition,
        // with nextScene copied to transScene.
        Player.EnqueueDialogue(Talk(11, Line("A", "x")), new EndDialogEvent { nextScene = 3 });
        Player.DequeueDialogue();
        Player.DequeueDialogue();
        Assert.Same(f.hub.portalTrans, f.hub.currentMenu);
        Assert.Equal(3, f.hub.portalTrans!.transScene);
    }

    [Fact]
    public void A_dialogue_cut_short_while_typing_leaves_the_next_one_to_start_on_its_own_first_line()
    {
        Player.EnqueueDialogue(Talk(9, Line("A", "Cut off mid-sentence")), Menu());
        f.t.Tick(3);
        // Two calls with no tick between them: the first stops the typing, the second closes the
        // box on the only line.
        Player.DequeueDialogue();
        Player.DequeueDialogue();
        Assert.False(Player.IsDialogueShown);

        Player.EnqueueDialogue(Talk(10, Line("B", "Fresh start")), Menu());
        // The new dialogue must show its own speaker and be typing again, with nothing left over
        // from the line that was cut off.
        Assert.Equal("B", Player.dialgName!.Text);
        Assert.True(Player.animateOn);
        f.TypeOut();
        Assert.Equal("Fresh start", Player.dialgContent!.Text);
    }

    [Fact]
    public void Submit_and_a_click_on_the_box_advance_the_dialogue()
    {
        Player.EnqueueDialogue(Talk(9, Line("A", "One"), Line("B", "Two"), Line("C", "Three")), Menu());
        f.hub.showMenu(f.hub.dialogPage);
        f.TypeOut();
        // A scripted press is only seen by the engine on the following tick, so the line changes
        // after Tick, not here.
        f.t.Engine.Input.ScriptPress(DialogueMgr.SubmitButton);
        f.t.Tick();
        Assert.Equal("B", Player.dialgName!.Text);
        f.TypeOut();
        // The button is found by its path under the dialogue box, so renaming or moving either
        // child breaks this lookup. Unlike the submit press, its Click advances at once, without a
        // tick.
        var box = Player.dialogBox!.Transform.Find("dialogWindow/dialogSkip")!.GameObject.GetComponent<Engine.UI.UiButton>()!;
        box.Click();
        Assert.Equal("C", Player.dialgName.Text);
    }
}
