/*
 * Checks an enemy kind once its JSON is parsed. EnemyKindLoader.Parse calls Check, which passes
 * one ContentChecker through the settings and lists, then throws if faults were reported. Later
 * steps therefore also run on data already reported and must cope with it. Rules that span several
 * entries sit in CheckAttacks and CheckAimPoints.
 */
using Orvanta.Game.Items;
using Orvanta.Engine.Audio;

namespace Orvanta.Game.Content.Enemies;

// What the enemy code relies on in the kind file itself, checked once at load.
public sealed partial class EnemyKind
{
    internal void Check(ContentChecker c, ItemDataBase items)
    {
        const string e = "kind";
        c.NotEmpty(e, nameof(enemyName), enemyName);
        // The name becomes part of a path: keep it a plain file name.
        if (!ContentNames.IsPlain(animator)) c.Fail(e, nameof(animator), $"is '{animator}'; it must be a file name of content/animators without '.json' (letters, digits, '-', '_')");
        stats.Check(c);
        if (!Enum.IsDefined(heroType)) c.Fail("kind", nameof(heroType), "is no hero type (Str, Int, Agi)");
        ai.Check(c);
        agent.Check(c);
        body.Check(c);
        camShake?.Check(c);
        look.Check(c);
        CheckAttacks(c);
        CheckList(c, nameof(weapons), weapons, (w, we) => w.Check(c, we, area: false), w => w.name);
        CheckList(c, nameof(ai_particles), ai_particles, (p, pe) => p.Check(c, pe), p => p.particleName);
        for (int i = 0; i < sounds.Count; i++)
            if (!ClipLibrary.Names.Contains(sounds[i])) c.Fail($"sounds[{i}]", "", $"is '{sounds[i]}'; known clips: {string.Join(", ", ClipLibrary.Names)}");
        CheckAimPoints(c);
        if (flight is not null)
        {
            flight.Check(c);
            // The reverse passes: a kind may have canFly without a flight, and CheckController
            // then asks its controller for the flight blend parameter all the same.
            if (!canFly) c.Fail(e, nameof(canFly), "is false, but the kind has a flight; its flight blend would not reach other players");
        }
        headLook?.Check(c);
        CheckList(c, nameof(rewardsKill), rewardsKill, (r, re) => r.Check(c, re, items), r => items.Find(r.item)?.ItemName);
    }

    void CheckAttacks(ContentChecker c)
    {
        if (ai_attacks.Count == 0) c.Fail("kind", nameof(ai_attacks), "is empty; an enemy without attacks only ever chases");
        bool any = false;
        // The check also records whether some weight is above 0: weights 0, 0, 3 leave any true,
        // while 0, 0 leave it false.
        CheckList(c, nameof(ai_attacks), ai_attacks, (a, ae) => { a.Check(c, ae); any |= a.weight > 0; }, a => a.targetAnim);
        // An empty list also leaves any false; the count test keeps it from being reported a
        // second time.
        if (ai_attacks.Count > 0 && !any) c.Fail("kind", nameof(ai_attacks), "has no attack of weight above 0; none could ever be chosen");
    }

    void CheckAimPoints(ContentChecker c)
    {
        CheckList(c, nameof(targets), targets, (t, te) => t.Check(c, te), t => t.name);
        foreach (var (field, list) in PartIndexLists())
        {
            // The lock-on's part buttons draw from these lists; an empty one would aim at nothing.
            if (targets.Count > 0 && list.Count == 0) c.Fail("kind", field, "is empty; with aim points, each of head, body, hands and legs needs at least one");
            // The cast turns a negative index into a huge number, so one comparison covers both
            // ends: with 3 targets 0..2 pass, and -1 and 3 fail. With no targets every index
            // fails, so the lists must then be empty.
            for (int i = 0; i < list.Count; i++)
                if ((uint)list[i] >= (uint)targets.Count) c.Fail($"{field}[{i}]", "", $"is {list[i]}, which is no position of targets (0..{targets.Count - 1})");
        }
    }

    /// <summary>The four part lists of the lock-on by field name: head, body, hands, legs.</summary>
    public IEnumerable<(string Field, List<int> List)> PartIndexLists() =>
        [(nameof(headIndex), headIndex), (nameof(bodyIndex), bodyIndex), (nameof(handsIndex), handsIndex), (nameof(legsIndex), legsIndex)];

    /// <summary>
    /// Walks a list for the checks above. A null entry is reported and skipped before label or
    /// check can touch it. The label only makes messages clearer: an entry reads weapons[0] "name",
    /// or plain weapons[0] when the label is null or empty.
    /// </summary>
    static void CheckList<T>(ContentChecker c, string field, List<T> list, Action<T, string> check, Func<T, string?> label) where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is null) { c.Fail($"{field}[{i}]", "", "is null"); continue; }
            string? name = label(list[i]);
            check(list[i], string.IsNullOrEmpty(name) ? $"{field}[{i}]" : $"{field}[{i}] \"{name}\"");
        }
    }
}
