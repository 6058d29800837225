/*
 * Drives a DamageNumbers component in a ticking test engine and checks the labels it makes: text,
 * colour, size, rise, fade, pooling and allocation. The constructor adds the component to a fresh
 * world and runs one frame, so each test starts with it in place. Tests call Show, advance time
 * with Tick or TickSeconds, then read the outcome either from the world through Shown or from the
 * component's own live list.
 */
using System.Numerics;
using Orvanta.Engine.Rendering;
using Orvanta.Game.Combat.Feedback;
using Orvanta.Tests.Shared;

namespace Orvanta.Game.Tests.Combat.Feedback;

public sealed class DamageNumbersTests : IDisposable
{
    readonly TestEngine t = new();
    readonly DamageNumbers numbers;

    public DamageNumbersTests()
    {
        numbers = t.Engine.World.CreateObject("Numbers").AddComponent<DamageNumbers>();
        t.Tick();
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Searches the world and not the component's list, so a label left behind after its number
    /// ended would still be counted.
    /// </summary>
    List<TextLabel3D> Shown()
    {
        var all = new List<TextLabel3D>();
        t.Engine.World.FindObjectsOfType(all);
        return all;
    }

    [Fact]
    public void A_number_rises_from_the_hit_fades_and_is_gone_after_its_lifetime()
    {
        var hit = new Vector3(2, 1, 3);
        numbers.Show(hit, 32.8f, DamageNumberKind.Dealt);
        var label = Assert.Single(Shown());
        Assert.Equal("33", label.Text);
        Assert.InRange(Vector3.Distance(hit, label.Transform.Position), 0, numbers.Spread);

        // The waits add up over one life: at 0.3 s the number has risen but is still opaque, at
        // 0.65 s it is partly faded, and at 0.85 s it is gone.
        t.TickSeconds(0.3f);
        Assert.True(label.Transform.Position.Y > hit.Y + 0.3f);
        Assert.Equal(1f, label.Color.A);
        t.TickSeconds(0.35f);
        Assert.InRange(label.Color.A, 0.01f, 0.99f);
        t.TickSeconds(0.2f);
        Assert.Empty(Shown());
        Assert.Empty(numbers.live);
    }

    [Theory]
    [InlineData(DamageNumberKind.Dealt, "45")]
    [InlineData(DamageNumberKind.Big, "45")]
    [InlineData(DamageNumberKind.Taken, "-45")]
    public void Each_kind_has_its_own_look(DamageNumberKind kind, string text)
    {
        numbers.Show(Vector3.Zero, 45, kind);
        t.TickSeconds(0.2f);
        var label = Assert.Single(Shown());
        Assert.Equal(text, label.Text);
        var look = DamageNumberLook.ColorOf(kind);
        Assert.Equal((look.R, look.G, look.B), (label.Color.R, label.Color.G, label.Color.B));
        Assert.Equal(DamageNumberLook.SizeOf(kind), label.Size, 0.01f);
    }

    [Fact]
    public void A_number_far_from_the_camera_shows_smaller_than_one_close_by()
    {
        t.Engine.World.CreateObject("Camera").AddComponent<Camera>();
        numbers.Show(new Vector3(0, 0, 3), 10, DamageNumberKind.Dealt);
        numbers.Show(new Vector3(0, 0, 40), 10, DamageNumberKind.Dealt);
        t.TickSeconds(0.2f);
        // Entries in live stand in the order of the Show calls, so index 0 is the number 3 units
        // off, which keeps its kind's full size. The one 40 units off must have 0.5 to 0.6 of
        // that.
        var near = numbers.live[0].label!.Size;
        var far = numbers.live[1].label!.Size;
        Assert.Equal(DamageNumberLook.SizeOf(DamageNumberKind.Dealt), near, 0.01f);
        Assert.InRange(far, near * 0.5f, near * 0.6f);
    }

    [Fact]
    public void A_full_pool_takes_its_oldest_number()
    {
        // Shows two more than fit, with amounts from 1 up, so 1 and 2 are dropped and the oldest
        // one left, at index 0, has the value 3.
        for (int i = 1; i <= DamageNumbers.Capacity + 2; i++) numbers.Show(Vector3.Zero, i, DamageNumberKind.Dealt);
        Assert.Equal(DamageNumbers.Capacity, numbers.live.Count);
        Assert.Equal(3f, numbers.live[0].value);
        Assert.Equal(DamageNumbers.Capacity, Shown().Count);
    }

    [Theory]
    [InlineData(32.8f, false, "33")]
    [InlineData(1.2f, false, "1")]
    [InlineData(0.3f, true, "-1")]
    [InlineData(float.NaN, false, "1")]
    [InlineData(20000f, true, "-20000")]
    public void Amounts_read_as_whole_numbers_of_at_least_one(float amount, bool lost, string text) =>
        Assert.Equal(text, new NumberTexts().Of(amount, lost));

    [Fact]
    public void Numbers_shown_and_run_out_again_and_again_make_no_garbage()
    {
        void Fight()
        {
            // Amounts run through 20 to 26 and kinds through 0 to 2. As 7 and 3 share no factor,
            // the first 21 hits already bring up each pair of amount and kind.
            for (int hit = 0; hit < 40; hit++)
            {
                numbers.Show(new Vector3(hit, 1, 0), 20 + hit % 7, (DamageNumberKind)(hit % 3));
                t.Tick(3);
            }
        }
        // Once every value's text is made, a fight's numbers cost nothing.
        Fight();
        // Lets the first fight's numbers run out, so the measured fight starts with none showing.
        t.TickSeconds(1);
        Assert.Equal(0, Allocations.Least(Fight));
    }
}
