namespace Orvanta.Engine.Animation.Models.Meshes;

/// <summary>What a model's weapon looks like; all point along +Z from the hand.</summary>
public enum WeaponShape
{
    Sword,
    Bow,
    Staff,
    Maul,
}
