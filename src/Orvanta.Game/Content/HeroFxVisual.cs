using System.Numerics;

namespace Orvanta.Game.Content;

/// <summary>One visual of a skill: the effect template it is made from and the point it follows.</summary>
public sealed class HeroFxVisual
{
    /// <summary>Registered effect template name.</summary>
    public required string template;
    /// <summary>Model part the point sits on; empty for the hero itself.</summary>
    public string attachTo = "";
    /// <summary>Where the point sits under that part.</summary>
    public Vector3 offset;
    /// <summary>The visual gets no point: it stays where the skill leaves it (a thrown bolt).</summary>
    public bool detached;

    internal void Check(HeroClassChecker c, string entry, string field)
    {
        c.NotEmpty(entry, field + "." + nameof(template), template);
        c.Finite(entry, field + ".offset.x", offset.X);
        c.Finite(entry, field + ".offset.y", offset.Y);
        c.Finite(entry, field + ".offset.z", offset.Z);
    }
}
