// The seeded source itself: the one place System.Random is allowed (everywhere else it is banned).
#pragma warning disable RS0030

namespace Orvanta.Engine.Randomness;

/// <summary>
/// The one uniform random source of a run. Seeded so headless runs repeat exactly.
/// </summary>
public sealed class GameRandom
{
    readonly Random source;

    public GameRandom(int seed) { Seed = seed; source = new Random(seed); }

    public int Seed { get; }

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)source.NextDouble();

    /// <summary>A float in [min, max], max included (the game's random ranges are closed).</summary>
    public float Range(float min, float max) => min + (float)source.NextDouble() * (max - min);

    /// <summary>An int in [min, max) (max excluded).</summary>
    public int Range(int min, int max) => max <= min ? min : source.Next(min, max);
}
