using Orvanta.Engine.Animation.Models.Meshes;

namespace Orvanta.Game.Content;

/// <summary>The parts and joints every procedural hero model has, for checking what data hangs from.</summary>
internal static class HeroLookParts
{
    // Built by ProceduralModel.Build; Weapon and Shield only when the look has them.
    static readonly string[] names =
    [
        "Rig", "Hips", "Chest", "Neck", "ShoulderL", "ShoulderR", "HandL", "HandR", "HipL", "HipR",
        "Body", "Head", "ArmL", "ArmR", "LegL", "LegR", "Weapon", "Shield",
    ];

    public static string List => string.Join(", ", names);

    public static bool IsKnown(string name) => Array.IndexOf(names, name) >= 0;

    public static readonly string[] Meshes = ["box", "sphere", "capsule", "cylinder", "plane", .. GearMeshes.Names];
}
