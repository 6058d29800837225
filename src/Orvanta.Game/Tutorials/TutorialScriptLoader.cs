/*
 * Turns tutorial JSON into a TutorialScript for TutorialSetup to build steps from, or ends in a
 * ContentException. Load reads the text and hands it to Parse, which deserializes it and runs the
 * steps through one ContentChecker. Faults gather there and are raised together after the last
 * step, so an author sees them in one run. Pointer names are compared with TutorialPanel's own
 * tables, so a pointer added there is accepted here too.
 */
using System.Text.Json;
using Orvanta.Game.Content;

namespace Orvanta.Game.Tutorials;

/// <summary>
/// Reads a tutorial script (content/tutorials/*.json) and checks it whole: orders unique and 0 or
/// more, an explanation per step, keys not empty, pointers among those the panel draws, and the
/// objects a follow-up needs named. Faults name the file, the step and the field.
/// </summary>
public static class TutorialScriptLoader
{
    static readonly JsonSerializerOptions options = ContentJson.CreateOptions();

    public static string Shipped(string name) => Path.Combine(ContentPaths.Root, "tutorials", name + ".json");

    public static TutorialScript Load(string path) => Parse(ContentJson.ReadText(path, "tutorial script", ContentException.Of), path);

    public static TutorialScript Parse(string json, string sourceName)
    {
        var script = ContentJson.Deserialize<TutorialScript>(json, sourceName, "a tutorial script", options, ContentException.Of);
        var c = new ContentChecker(sourceName, m => new ContentException(m));
        var orders = new HashSet<int>();
        for (int i = 0; i < script.steps.Count; i++)
        {
            // A null entry is reported and skipped, since the later checks read the step's fields.
            if (script.steps[i] is not { } s) { c.Fail($"steps[{i}]", "", "is null"); continue; }
            string e = $"steps[{i}] (Order {s.Order})";
            // A negative order stays out of the set, so two steps with -1 give two range faults
            // and no duplicate fault.
            if (s.Order < 0) c.Fail(e, nameof(s.Order), "must be 0 or more");
            else if (!orders.Add(s.Order)) c.Fail(e, nameof(s.Order), "is used by an earlier step; only the first would ever run");
            c.NotEmpty(e, nameof(s.Explanation), s.Explanation);
            if (!TutorialPanel.IconNames.Contains(s.lookAnim)) c.Fail(e, nameof(s.lookAnim), $"is \"{s.lookAnim}\"; pointers are {string.Join(", ", TutorialPanel.IconNames)}");
            // "Default" is let through by name because StaticNames lacks it; for lookAnim it is a
            // listed pointer.
            if (s.lookStatic != "Default" && !TutorialPanel.StaticNames.Contains(s.lookStatic)) c.Fail(e, nameof(s.lookStatic), $"is \"{s.lookStatic}\"; fixed pointers are {string.Join(", ", TutorialPanel.StaticNames)}");
            if (s.Keys is { } keys)
            {
                if (keys.Count == 0) c.Fail(e, nameof(s.Keys), "is empty; leave it out for a step that waits to be completed");
                for (int k = 0; k < keys.Count; k++) c.NotEmpty(e, $"{nameof(s.Keys)}[{k}]", keys[k]);
            }
            CheckFollowUp(c, e, s);
        }
        c.ThrowIfFaulty();
        return script;
    }

    static void CheckFollowUp(ContentChecker c, string e, TutorialStepData s)
    {
        if (!Enum.IsDefined(s.eventAfterTutor)) c.Fail(e, nameof(s.eventAfterTutor), $"is {s.eventAfterTutor}, which is no follow-up");
        // KillEnemy without EnemyDetail gives ("EnemyDetail", null) and a fault below; a follow-up
        // that needs no object gives an empty field name, which skips that test.
        var (field, value) = s.eventAfterTutor switch
        {
            Tutorial.EventAfterTutor.InvisibleObj or Tutorial.EventAfterTutor.VisibleObj => (nameof(s.VisibleDetail), s.VisibleDetail),
            Tutorial.EventAfterTutor.KillEnemy => (nameof(s.EnemyDetail), s.EnemyDetail),
            Tutorial.EventAfterTutor.ChangeScene => (nameof(s.SceneDetail), s.SceneDetail),
            _ => ("", "none needed"),
        };
        if (field.Length > 0 && string.IsNullOrWhiteSpace(value)) c.Fail(e, field, $"is missing; the {s.eventAfterTutor} follow-up needs it");
    }
}
