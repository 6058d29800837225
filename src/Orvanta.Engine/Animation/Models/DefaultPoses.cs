namespace Orvanta.Engine.Animation.Models;

/// <summary>
/// The poses every procedural model starts with, authored here so each kind of state reads at a
/// glance: idle and walk/run, attack swings, skills, roll, guard, hit, fall, death, fly, item use.
/// </summary>
public static partial class DefaultPoses
{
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
