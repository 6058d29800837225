using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Combat.Feedback;

/// <summary>The colour and letter height of each kind.</summary>
public static class DamageNumberLook
{
    public static Color ColorOf(DamageNumberKind kind) => kind switch
    {
        DamageNumberKind.Big => new Color(1f, 0.55f, 0.12f),
        DamageNumberKind.Taken => new Color(1f, 0.22f, 0.18f),
        _ => new Color(1f, 0.95f, 0.7f),
    };

    /// <summary>Letter height at 1280x720, before the pop.</summary>
    public static float SizeOf(DamageNumberKind kind) => kind switch
    {
        DamageNumberKind.Big => 44f,
        DamageNumberKind.Taken => 32f,
        _ => 32f,
    };
}
