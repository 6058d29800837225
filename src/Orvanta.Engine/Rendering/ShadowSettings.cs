namespace Orvanta.Engine.Rendering;

/// <summary>
/// Shadows thrown by the key light onto a flat ground at <see cref="GroundHeight"/>. Each pixel
/// is darkened once however many shadows overlap there.
/// </summary>
public sealed record ShadowSettings
{
    public bool Enabled { get; init; }
    public float GroundHeight { get; init; }

    /// <summary>How dark a shadow is: 0 none, 1 black.</summary>
    public float Opacity { get; init; } = 0.4f;

    /// <summary>Objects whose bottom sits further than this below the ground (floors, terrain) cast none.</summary>
    public float BuriedDepth { get; init; } = 0.25f;

    /// <summary>Casters further than this from the camera throw none: far off they are specks, and each costs a draw.</summary>
    public float MaxDistance { get; init; } = 40f;
}
