/*
 * Follows queued popup texts through their life: waiting, gliding into place while fading in,
 * holding, and going back to the start transparent. Both tests advance the engine's clock with
 * Tick and TickSeconds and look at the state between steps, so their numbers depend on the glide
 * and hold durations. The first shortens both to get round times; the second keeps the defaults.
 */
using Orvanta.Engine.UI;
using Orvanta.Game.Menus;

namespace Orvanta.Game.Tests.Menus;

public class TextPopupTests
{
    [Fact]
    public void Texts_added_together_are_shown_one_after_another_and_empty_ones_are_dropped()
    {
        using var t = new TestEngine();
        var config = t.CreateConfig();
        config.durationTxtmove = 0.5f;
        var popups = TextPopupManager.Create(t.Engine.World);
        popups.holdDuration = 0.5f;
        t.Tick();
        popups.AddText("first");
        popups.AddText("");
        popups.AddText("second");
        t.Tick();
        Assert.Equal("first", popups.CurrentText);
        Assert.Equal("first", popups.textAnimated!.GetTextUi()!.Text);
        // LastAdded follows the queue's input, not the display: it is already "second" while
        // "first" is on screen, and the empty text has left no trace.
        Assert.Equal("second", popups.LastAdded);

        // One run is the glide plus the hold: 1 s here.
        t.TickSeconds(0.9f);
        Assert.Equal("first", popups.CurrentText);
        // The total is now 1.1 s, just past the first run. The next step brings it to 2.2 s, past
        // the end of the second.
        t.TickSeconds(0.2f);
        Assert.Equal("second", popups.CurrentText);
        t.TickSeconds(1.1f);
        Assert.Null(popups.CurrentText);
        Assert.False(popups.textAnimated.IsRun());
        Assert.Equal(0f, popups.textAnimated.GetTextUi()!.Alpha);
        Assert.Equal(0, popups.QueueLength);
    }

    [Fact]
    public void A_text_glides_up_to_its_place_while_fading_in()
    {
        using var t = new TestEngine();
        t.CreateConfig();
        var popups = TextPopupManager.Create(t.Engine.World);
        t.Tick();
        var rect = popups.textAnimated!.GetComponent<UiRect>()!;
        var place = popups.textAnimated.chaseTarget!.GetComponent<UiRect>()!.AnchoredPosition;
        var start = rect.AnchoredPosition;
        // The start has the larger Y, so Y falls during the glide; the third argument compares to
        // three decimals.
        Assert.Equal(place.Y + TextPopupManager.RiseDistance, start.Y, 3);
        popups.AddText("hello");
        t.Tick();
        Assert.True(rect.AnchoredPosition.Y > place.Y + 30, "starts below its place");
        Assert.True(popups.textAnimated.GetTextUi()!.Alpha < 0.1f);
        t.TickSeconds(0.6f);
        Assert.Equal(1f, popups.textAnimated.GetTextUi()!.Alpha);
        // After about 0.6 s the fade is complete but the movement is not, so the two must not be
        // assumed to end together.
        Assert.True(rect.AnchoredPosition.Y > place.Y, "still gliding");
        t.TickSeconds(0.5f);
        Assert.Equal(place.Y, rect.AnchoredPosition.Y, 3);
        Assert.Equal("hello", popups.CurrentText);
        // After the hold it is back at its start, transparent, ready for the next.
        t.TickSeconds(1.5f);
        Assert.Null(popups.CurrentText);
        // The next text reuses this same object, so its position has to return exactly to where it
        // began.
        Assert.Equal(start, rect.AnchoredPosition);
        Assert.Equal(0f, popups.textAnimated.GetTextUi()!.Alpha);
    }
}
