/*
 * Holds the authored look of a model and turns it into what the model builder takes.
 * HeroClass.BuildModel passes ToModelLook to the build and then calls ApplyPoses on the finished
 * model's pose table. Check has to pass first, because ApplyPoses relies on each pose name being
 * known.
 */
using Orvanta.Engine.Animation.Models;
using Orvanta.Engine.Animation.Models.Meshes;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Content;

/// <summary>Colours and proportions of a procedural model (a hero class's, an enemy kind's); a colour left out keeps the model's default.</summary>
public class HeroLook
{
    /// <summary>
    /// Null means the colour was not given, which is distinct from any real colour, black included.
    /// </summary>
    public Color? body, skin, legs, weapon, shield;
    public float scale = 1;
    public bool hasWeapon = true;
    public float weaponLength = 0.9f;
    public WeaponShape weaponShape = WeaponShape.Sword;
    public bool hasShield = true;
    /// <summary>Pose clips by state name or tag ("Attack", "S1"), replacing the default look of those states.</summary>
    public Dictionary<string, string> poses = new();

    /// <summary>
    /// Colours fall back one by one to a default ModelLook: with only body set, the other four keep
    /// their defaults. Scale, weapon and shield settings always replace the defaults.
    /// </summary>
    public ModelLook ToModelLook()
    {
        var d = new ModelLook();
        return d with
        {
            Body = body ?? d.Body,
            Skin = skin ?? d.Skin,
            Legs = legs ?? d.Legs,
            Weapon = weapon ?? d.Weapon,
            Shield = shield ?? d.Shield,
            Scale = scale,
            HasWeapon = hasWeapon,
            WeaponLength = weaponLength,
            WeaponShape = weaponShape,
            HasShield = hasShield,
        };
    }

    internal void Check(ContentChecker c)
    {
        const string e = "look";
        c.Positive(e, nameof(scale), scale);
        // Without a weapon the length is not checked.
        if (hasWeapon) c.Positive(e, nameof(weaponLength), weaponLength);
        if (!Enum.IsDefined(weaponShape)) c.Fail(e, nameof(weaponShape), $"is {weaponShape}; use one of {string.Join(", ", Enum.GetNames<WeaponShape>())}");
        CheckColor(c, e, nameof(body), body);
        CheckColor(c, e, nameof(skin), skin);
        CheckColor(c, e, nameof(legs), legs);
        CheckColor(c, e, nameof(weapon), weapon);
        CheckColor(c, e, nameof(shield), shield);
        foreach (var (state, clip) in poses)
            if (DefaultPoses.Named(clip) is null)
                c.Fail(e, $"{nameof(poses)}.{state}", $"is '{clip}'; known poses: {string.Join(", ", DefaultPoses.Names)}");
    }

    /// <summary>Gives <paramref name="table"/> this look's pose clips.</summary>
    public void ApplyPoses(PoseTable table)
    {
        // The lookup cannot give null for a checked look, since Check reports unknown clip names.
        foreach (var (state, clip) in poses) table.Set(state, DefaultPoses.Named(clip)!);
    }

    internal static void CheckColor(ContentChecker c, string e, string field, Color? color)
    {
        // A colour left out is valid. For a given one, the range patterns below also reject NaN.
        if (color is not { } k) return;
        if (!(k.R is >= 0 and <= 1 && k.G is >= 0 and <= 1 && k.B is >= 0 and <= 1 && k.A is >= 0 and <= 1))
            c.Fail(e, field, $"is {k}; each channel must lie in 0..1");
    }
}
