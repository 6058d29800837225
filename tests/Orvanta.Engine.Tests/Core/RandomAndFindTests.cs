/*
 * Checks that seeded random numbers repeat, that lookups by name, tag and type respect active
 * state and destruction, and that layers and their masks stay within bounds. xUnit creates a new
 * instance of the class for each test, so every test works on its own engine, which Dispose tears
 * down afterwards.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Randomness;

namespace Orvanta.Engine.Tests.Core;

public sealed class RandomAndFindTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    sealed class Thing : Component { }

    [Fact]
    public void The_same_seed_repeats_the_same_numbers()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(-5f, 5f), b.Range(-5f, 5f));
        // The upper bound of the integer overload is exclusive, so Range(3, 7) may give 3 to 6; an
        // empty range such as (3, 3) gives its lower bound.
        for (int i = 0; i < 100; i++) Assert.InRange(a.Range(3, 7), 3, 6);
        Assert.Equal(3, a.Range(3, 3));
    }

    [Fact]
    public void Find_by_name_tag_and_type_sees_only_live_active_objects()
    {
        var w = t.Engine.World;
        var a = w.CreateObject("a");
        a.Tag = "Enemy";
        a.AddComponent<Thing>();
        var b = w.CreateObject("b");
        b.Tag = "Enemy";
        b.AddComponent<Thing>();
        b.SetActive(false);

        Assert.Same(a, w.FindWithTag("Enemy"));
        var tagged = new List<GameObject>();
        w.FindAllWithTag("Enemy", tagged);
        Assert.Single(tagged);
        var things = new List<Thing>();
        w.FindObjectsOfType(things, includeInactive: true);
        Assert.Equal(2, things.Count);

        // No tick follows, so the lookups below prove that a destroyed object disappears from
        // searches at once. Only b's inactive component is left to find.
        w.Destroy(a);
        Assert.Null(w.Find("a"));
        Assert.Null(w.FindObjectOfType<Thing>());
        Assert.Same(b.GetComponent<Thing>(), w.FindObjectOfType<Thing>(includeInactive: true));
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused()
    {
        var go = t.Engine.World.CreateObject("x");
        go.Layer = 31;
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = 32);
    }

    [Fact]
    public void Layer_masks_hold_named_layers()
    {
        var layers = t.Engine.Layers;
        layers.Name(8, "Enemy");
        // GetMask turns names into layer numbers, here 0 and 8, and throws for a name that no
        // layer has.
        var mask = layers.GetMask("Default", "Enemy");
        Assert.True(mask.Contains(0) && mask.Contains(8) && !mask.Contains(5));
        Assert.False(mask.Without(8).Contains(8));
        Assert.Throws<ArgumentException>(() => layers.GetMask("Nope"));
    }
}
