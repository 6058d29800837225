/*
 * Builds the model of every shipped hero class and enemy kind in a test engine and compares its
 * part names with those the game looks up. Both theories take their rows from Files and end in
 * AssertHasParts, which adds the caller's own pieces to the common skeleton. Heroes contribute the
 * pieces of their equipment looks, enemies the extra parts of their look.
 */
using Orvanta.Engine.Animation.Models;
using Orvanta.Game.Content;
using Orvanta.Game.Content.Enemies;
using Orvanta.Game.Items;

namespace Orvanta.Game.Tests.Content;

/// <summary>The game finds model parts by name (weapon hooks, collider groups, aim points, looks); every shipped model keeps them.</summary>
public class ModelPartsTests
{
    static readonly string[] Skeleton =
        ["Rig", "Hips", "Chest", "Neck", "ShoulderL", "ShoulderR", "HandL", "HandR", "HipL", "HipR", "Body", "Head", "ArmL", "ArmR", "LegL", "LegR"];

    public static TheoryData<string> HeroFiles() => Files(ContentPaths.Heroes);
    public static TheoryData<string> EnemyFiles() => Files(ContentPaths.Enemies);

    /// <summary>
    /// GetFileName is typed as possibly null, which the "!" silences; paths from GetFiles have a
    /// name.
    /// </summary>
    static TheoryData<string> Files(string folder) =>
        new(Directory.GetFiles(folder, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal)!);

    /// <summary>
    /// Weapon and Shield are checked both ways: they must exist when the look has them and must be
    /// absent when it does not. Other surplus parts are allowed.
    /// </summary>
    static void AssertHasParts(ProceduralModel model, HeroLook look, IEnumerable<string> more)
    {
        var expected = Skeleton.Concat(more).ToList();
        if (look.hasWeapon) expected.Add("Weapon");
        if (look.hasShield) expected.Add("Shield");
        var names = model.PartNames.ToHashSet();
        Assert.All(expected, name => Assert.Contains(name, names));
        Assert.Equal(look.hasWeapon, names.Contains("Weapon"));
        Assert.Equal(look.hasShield, names.Contains("Shield"));
    }

    [Theory]
    [MemberData(nameof(HeroFiles))]
    public void A_hero_of_each_class_has_every_part_and_look_piece(string file)
    {
        var hero = HeroClassLoader.Load(Path.Combine(ContentPaths.Heroes, file));
        using var t = new TestEngine();
        var model = hero.BuildModel(t.Engine.World.CreateObject("Hero"));
        // Expands each equipment look into one part name per index, so a look with 3 parts asks
        // for indexes 0, 1 and 2.
        var lookPieces = hero.equipment.SelectMany(q => Enumerable.Range(0, q.parts.Count).Select(q.PartName));
        AssertHasParts(model, hero.look, lookPieces);
    }

    [Theory]
    [MemberData(nameof(EnemyFiles))]
    public void An_enemy_of_each_kind_has_every_part_and_its_own_pieces(string file)
    {
        // An enemy kind is loaded against the item database, so the items file must load before
        // any enemy can be checked.
        var kind = EnemyKindLoader.Load(Path.Combine(ContentPaths.Enemies, file), ItemDataBaseLoader.Load(ContentPaths.Items));
        using var t = new TestEngine();
        GameSetup.Register(t.Engine);
        var built = kind.BuildModel(t.Engine.World, t.Engine.World.CreateObject(kind.enemyName));
        var look = kind.look;
        AssertHasParts(built.Procedural, look, look.parts.Select(p => p.name));
        // Hidden parts must still be in the model; only their visibility is off.
        foreach (var hidden in look.hide) Assert.False(built.Procedural.IsPartVisible(hidden));
    }
}
