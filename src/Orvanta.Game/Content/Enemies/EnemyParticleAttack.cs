using System.Numerics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Game.Content.Enemies;

/// <summary>
/// One particle attack of an enemy kind (the animation event OpenParticle(n) launches row n): the
/// launch rules under the game's own field names, where the launcher sits, and how its particles look.
/// </summary>
public sealed class EnemyParticleAttack
{
    public string particleName = "Default";
    /// <summary>Each launch restarts the whole system (a burst); otherwise one particle per launch.</summary>
    public bool isAuto;
    /// <summary>Before each launch the launcher moves above or below the target.</summary>
    public bool isHomming;
    /// <summary>Before each launch the launcher turns toward the target.</summary>
    public bool isTurret;
    public bool isDettac;
    /// <summary>The model part or joint the launcher hangs from; empty for the enemy object itself.</summary>
    public string attachTo = "";
    public Vector3 position;
    /// <summary>Euler angles in degrees; the launcher emits along its forward (+Z).</summary>
    public Vector3 rotation;
    /// <summary>Its particles hurt players they touch.</summary>
    public bool dealsDamage = true;
    public EnemyParticleLook emitter = new();

    internal void Check(ContentChecker c, string e)
    {
        c.NotEmpty(e, nameof(particleName), particleName);
        if (!string.IsNullOrEmpty(attachTo) && !HeroLookParts.IsKnown(attachTo))
            c.Fail(e, nameof(attachTo), $"is '{attachTo}', which is no part of the model ({HeroLookParts.List})");
        if (!float.IsFinite(position.X + position.Y + position.Z)) c.Fail(e, nameof(position), "must be finite");
        if (!float.IsFinite(rotation.X + rotation.Y + rotation.Z)) c.Fail(e, nameof(rotation), "must be finite");
        if (emitter is null) c.Fail(e, nameof(emitter), "is null");
        else emitter.Check(c, $"{e}.{nameof(emitter)}");
    }
}

/// <summary>How a particle attack's emitter looks and moves; the emitter takes these as its settings.</summary>
public sealed class EnemyParticleLook
{
    /// <summary>Particles sent out at each start of the system.</summary>
    public int burst = 1;
    /// <summary>Particles per second while the system plays.</summary>
    public float rate;
    public float lifetime = 2;
    public float speed = 6;
    public float size = 0.3f;
    public float endSize = 0.3f;
    public Color color = new(1, 1, 1);
    public Color endColor = new(1, 1, 1, 0);
    /// <summary>Downward pull in units per second squared.</summary>
    public float gravity;
    /// <summary>Half-angle in degrees of the cone particles leave in; 0 sends them straight ahead.</summary>
    public float spread;
    /// <summary>Seconds the system plays; particles keep living after it ends.</summary>
    public float duration = 0.5f;
    public bool looping;

    internal void Check(ContentChecker c, string e)
    {
        if (burst < 0) c.Fail(e, nameof(burst), $"is {burst}; it must be 0 or more");
        c.NotNegative(e, nameof(rate), rate);
        if (burst == 0 && rate == 0) c.Fail(e, $"{nameof(burst)}/{nameof(rate)}", "are both 0; the emitter would send nothing");
        c.Positive(e, nameof(lifetime), lifetime);
        c.NotNegative(e, nameof(speed), speed);
        c.Positive(e, nameof(size), size);
        c.NotNegative(e, nameof(endSize), endSize);
        HeroLook.CheckColor(c, e, nameof(color), color);
        HeroLook.CheckColor(c, e, nameof(endColor), endColor);
        c.Finite(e, nameof(gravity), gravity);
        if (!(spread is >= 0 and <= 180)) c.Fail(e, nameof(spread), $"is {spread}; it must lie in 0..180");
        c.Positive(e, nameof(duration), duration);
    }
}
