/*
 * Follows one spark burst through a restart, its fade and its end. xUnit builds the class anew for
 * each test, so the engine and its clock start fresh, and time moves only through TickSeconds. The
 * second PlayAt starts the lifetime over, so later checks count from there.
 */
using System.Numerics;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Tests.Player.Combat;

public sealed class HitBurstTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void A_burst_restarts_at_the_new_point_fades_and_ends()
    {
        var burst = t.Engine.World.CreateObject("Burst").AddComponent<HitBurst>();
        burst.PlayAt(new Vector3(1, 2, 3));
        t.TickSeconds(0.1f);
        burst.PlayAt(new Vector3(4, 0, 0));
        var sparks = burst.Sparks;
        // An exact count means the sparks of the first point were cleared, not added to.
        Assert.Equal(burst.PieceCount, sparks.ParticleCount);
        Assert.All(sparks.Particles.ToArray(), p => Assert.True(Vector3.Distance(sparks.WorldPosition(p), new Vector3(4, 0, 0)) < 0.1f));

        t.TickSeconds(burst.Lifetime / 2);
        Assert.True(burst.IsPlaying);
        var spark = sparks.Particles[0];
        Assert.InRange(sparks.ColorOf(spark).A, 0.1f, 0.9f);
        Assert.True(Vector3.Distance(sparks.WorldPosition(spark), new Vector3(4, 0, 0)) > 0.3f, "the sparks fly apart");
        t.TickSeconds(burst.Lifetime);
        Assert.False(burst.IsPlaying);
    }
}
