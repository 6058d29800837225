namespace Orvanta.Engine.Animation.Models;

/// <summary>
/// The poses every procedural model starts with, authored here so each kind of state reads at a
/// glance: idle and walk/run, attack swings, skills, roll, guard, hit, fall, death, fly, item use,
/// and the enemies' held wind-ups, prowling and hovering.
/// </summary>
public static partial class DefaultPoses
{
    static readonly Dictionary<string, Func<PoseClip>> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Chop"] = Chop, ["Slash"] = Slash, ["Thrust"] = Thrust, ["BowShot"] = BowShot,
        ["Spin"] = Spin, ["LeapSlam"] = LeapSlam, ["Cast"] = Cast, ["Roll"] = Roll, ["Guard"] = Guard,
        ["Hit"] = Hit, ["Fall"] = Fall, ["Death"] = Death, ["Fly"] = Fly, ["UseItem"] = UseItem,
        ["Cleave"] = Cleave, ["Pounce"] = Pounce, ["Bolt"] = Bolt, ["Nova"] = Nova, ["GroundSlam"] = GroundSlam,
        ["Sweep"] = Sweep, ["Roar"] = Roar, ["Swoop"] = Swoop, ["Hover"] = Hover, ["Glide"] = Glide,
        ["Prowl"] = Prowl, ["Lumber"] = Lumber, ["FlyPath"] = FlyPath,
    };

    /// <summary>The names content may give a state's clip by (<see cref="Named"/>).</summary>
    public static IEnumerable<string> Names => named.Keys;

    /// <summary>A fresh clip of that name (ignoring case), or null when there is none.</summary>
    public static PoseClip? Named(string name) => named.TryGetValue(name, out var make) ? make() : null;

    /// <summary>A fresh table (each model may change its own).</summary>
    public static PoseTable CreateTable()
    {
        var locomotion = new LocomotionPoseClip();
        var attacks = new PoseClip?[] { Chop(), Slash(), Thrust() };
        var skills = new PoseClip?[] { Spin(), LeapSlam(), Cast() };
        var table = new PoseTable { Fallback = locomotion };
        table.Set("Attack", attacks);
        table.Set("Skills", skills);
        for (int i = 1; i <= 3; i++) table.Set("S" + i, skills[i - 1]);
        // Keywords in order: the first one a state's name contains wins.
        table.AddKeyword("empty", (PoseClip?)null);
        table.AddKeyword("death", Death());
        table.AddKeyword("dead", Death());
        table.AddKeyword("die", Death());
        table.AddKeyword("fall", Fall());
        table.AddKeyword("knock", Fall());
        table.AddKeyword("damage", Hit());
        table.AddKeyword("hit", Hit());
        table.AddKeyword("hurt", Hit());
        table.AddKeyword("roll", Roll());
        table.AddKeyword("dodge", Roll());
        table.AddKeyword("guard", Guard());
        table.AddKeyword("block", Guard());
        table.AddKeyword("defen", Guard());
        table.AddKeyword("fly", Fly());
        table.AddKeyword("item", UseItem());
        table.AddKeyword("drink", UseItem());
        table.AddKeyword("potion", UseItem());
        table.AddKeyword("skill", skills);
        table.AddKeyword("attack", attacks);
        table.AddKeyword("atk", attacks);
        table.AddKeyword("slash", attacks);
        table.AddKeyword("combo", attacks);
        table.AddKeyword("idle", locomotion);
        return table;
    }
}
