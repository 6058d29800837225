using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Player.Combat;

namespace Orvanta.Game.Tests.Player.Combat;

public sealed class HitBurstTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    [Fact]
    public void A_burst_reuses_its_pieces_fades_them_and_hides_them_when_done()
    {
        var burst = t.Engine.World.CreateObject("Burst").AddComponent<HitBurst>();
        burst.PlayAt(new Vector3(1, 2, 3));
        t.TickSeconds(0.1f);
        burst.PlayAt(new Vector3(4, 0, 0));
        Assert.Equal(burst.PieceCount, burst.Transform.Children.Count);
        Assert.Equal(new Vector3(4, 0, 0), burst.Transform.Position);

        t.TickSeconds(burst.Lifetime / 2);
        var piece = burst.Transform.Children[0].GameObject;
        Assert.InRange(piece.GetComponent<MeshRenderer>()!.Color.A, 0.1f, 0.9f);
        t.TickSeconds(burst.Lifetime);
        Assert.False(burst.IsPlaying);
        Assert.All(burst.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
    }
}
