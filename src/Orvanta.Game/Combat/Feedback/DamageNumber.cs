using System.Numerics;
using System.Text.Json.Serialization;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Combat.Feedback;

/// <summary>One number of the pool: what it shows, where it started and how long it has shown.</summary>
public sealed class DamageNumber
{
    public float value;
    public DamageNumberKind kind;
    /// <summary>Unscaled seconds since it appeared.</summary>
    public float age;
    public Vector3 origin;
    /// <summary>Sideways drift over its life, so numbers of quick hits do not sit on one another.</summary>
    public Vector3 drift;
    /// <summary>Share of the full letter size, smaller for a hit far from the camera.</summary>
    public float distanceScale = 1;

    [JsonIgnore] public TextLabel3D? label;
}
