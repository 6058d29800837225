using Orvanta.Game.Player.Actions;
using Action = Orvanta.Game.Player.Actions.Action;

namespace Orvanta.Game.Content;

/// <summary>
/// The weapon a hero class starts with: its attack actions by input, and its damage collider groups
/// (single-hit "hooks" opened by OpenDamageColliders, area "areaHooks" by OpenDamageAreaColliders).
/// </summary>
public sealed class HeroWeapon
{
    public required string name;
    public List<Action> actions = new();
    public List<HeroColliderGroup> hooks = new();
    public List<HeroColliderGroup> areaHooks = new();

    /// <summary>Fresh copies of the actions, for one hero's weapon holder.</summary>
    public List<Action> CreateActions()
    {
        var copies = new List<Action>(actions.Count);
        foreach (var a in actions) copies.Add(new Action(a.input, a.targetAnimation));
        return copies;
    }

    internal void Check(HeroClassChecker c, IReadOnlyList<Action> slots)
    {
        const string e = "weapon";
        c.NotEmpty(e, nameof(name), name);
        if (actions.Count == 0) c.Fail(e, nameof(actions), "is empty; the weapon needs at least the basic attack (rb)");
        for (int i = 0; i < actions.Count; i++)
        {
            var a = actions[i];
            string entry = $"weapon.actions[{i}] ({a?.input})";
            if (a is null) { c.Fail(entry, "", "is null"); continue; }
            if (!Enum.IsDefined(a.input)) c.Fail(entry, nameof(Action.input), "is no action input");
            c.NotEmpty(entry, nameof(Action.targetAnimation), a.targetAnimation);
            if (a.input is ActionInput.s1 or ActionInput.s2 or ActionInput.s3)
                c.Fail(entry, nameof(Action.input), "is a skill; skills are slots of the class, the weapon carries attacks only");
            bool hasSlot = false;
            foreach (var s in slots) hasSlot |= s is not null && s.input == a.input;
            // The slots are filled from these actions; without a slot the attack could never start.
            if (!hasSlot) c.Fail(entry, nameof(Action.input), "has no action slot in \"actionSlots\"");
        }
        CheckGroups(c, "weapon.hooks", hooks, area: false);
        CheckGroups(c, "weapon.areaHooks", areaHooks, area: true);
    }

    static void CheckGroups(HeroClassChecker c, string list, List<HeroColliderGroup> groups, bool area)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (g is null) { c.Fail($"{list}[{i}]", "", "is null"); continue; }
            if (!string.IsNullOrEmpty(g.name) && !names.Add(g.name)) c.Fail($"{list}[{i}] \"{g.name}\"", nameof(g.name), "is used twice");
            g.Check(c, $"{list}[{i}] \"{g.name}\"", area);
        }
    }
}
