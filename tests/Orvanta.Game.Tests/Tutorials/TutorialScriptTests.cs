/*
 * Checks that the shipped tutorial script can be played and that the loader refuses faulty scripts
 * with a useful message. The first test loads the real content through TutorialScriptLoader.Load;
 * the second hands small JSON texts to Parse and looks for a fragment of the ContentException's
 * message.
 */
using Orvanta.Game.Content;
using Orvanta.Game.Tutorials;

namespace Orvanta.Game.Tests.Tutorials;

public class TutorialScriptTests
{
    [Fact]
    public void The_shipped_script_starts_at_order_0_and_every_step_waits_for_recorded_actions()
    {
        var script = TutorialScriptLoader.Load(TutorialScriptLoader.Shipped("basics"));
        Assert.Contains(script.steps, s => s.Order == 0);
        // A step whose Keys is null fails here as well as one with an empty list.
        Assert.All(script.steps, s => Assert.NotEmpty(s.Keys!));
        Assert.Contains(script.steps, s => s.Keys!.Contains("shplayerDetail"));
    }

    /// <summary>
    /// A row holds one fault and the part of the message that must name it. In the second row both
    /// steps have order 0, so the message gives the list position, steps[1], as well as the order.
    /// The last row names an unknown follow-up, and the error there points at the file and line
    /// instead of a step.
    /// </summary>
    [Theory]
    [InlineData("""{ "steps": [{ "Order": -1, "Explanation": "x" }] }""", "Order must be 0 or more")]
    [InlineData("""{ "steps": [{ "Order": 0, "Explanation": "x" }, { "Order": 0, "Explanation": "y" }] }""", "steps[1] (Order 0): Order is used by an earlier step")]
    [InlineData("""{ "steps": [{ "Order": 0, "Explanation": "" }] }""", "Explanation is missing")]
    [InlineData("""{ "steps": [{ "Order": 0, "Explanation": "x", "lookAnim": "pointNowhere" }] }""", "lookAnim is \"pointNowhere\"")]
    [InlineData("""{ "steps": [{ "Order": 0, "Explanation": "x", "lookStatic": "ringNowhere" }] }""", "lookStatic is \"ringNowhere\"")]
    [InlineData("""{ "steps": [{ "Order": 0, "Explanation": "x", "Keys": [] }] }""", "Keys is empty")]
    [InlineData("""{ "steps": [{ "Order": 0, "Explanation": "x", "Keys": [""] }] }""", "Keys[0] is missing")]
    [InlineData("""{ "steps": [{ "Order": 0, "Explanation": "x", "eventAfterTutor": "KillEnemy" }] }""", "EnemyDetail is missing; the KillEnemy follow-up needs it")]
    [InlineData("""{ "steps": [{ "Order": 0, "Explanation": "x", "eventAfterTutor": "ChangeScene" }] }""", "SceneDetail is missing")]
    [InlineData("""{ "steps": [{ "Order": 0, "Explanation": "x", "eventAfterTutor": "Explode" }] }""", "basics.json, line 1")]
    public void A_faulty_script_is_refused_naming_the_step_and_field(string json, string expected)
    {
        // The second argument is the name that messages show, which is why the last row expects
        // "basics.json" in the text. Throws accepts exactly ContentException, not a subclass.
        var e = Assert.Throws<ContentException>(() => TutorialScriptLoader.Parse(json, "basics.json"));
        Assert.Contains(expected, e.Message);
    }
}
