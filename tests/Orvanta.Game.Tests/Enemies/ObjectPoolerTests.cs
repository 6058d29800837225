/*
 * Checks the object pooler in a real test engine: how copies are built, handed out, taken back and
 * dropped. The constructor starts the log capture and registers two templates, and each test then
 * builds its pools through Pooler, which also runs one tick before returning. Tests ask for copies
 * by tag and read their state straight off the returned objects. Delays are driven by ticking game
 * time, so no test waits on a real clock.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Diagnostics;
using Orvanta.Game.Contracts;
using Orvanta.Game.Enemies;

namespace Orvanta.Game.Tests.Enemies;

public sealed class ObjectPoolerTests : IDisposable
{
    /// <summary>
    /// Counts how often the pooler tells a copy that it was handed out, so a reused copy can be
    /// told from one used once.
    /// </summary>
    sealed class SpawnCounter : Component, IPooledObject
    {
        public int Spawns;
        public void ObjectOnSpawn() => Spawns++;
    }

    readonly TestEngine t = new();
    readonly LogCapture log;

    public ObjectPoolerTests()
    {
        log = new LogCapture(t.Engine.Log);
        // Pools name their templates by string, so both must be registered before a test calls
        // Pooler. "spark" carries the counter, while "arrow" is a bare object, which shows that a
        // copy needs no IPooledObject component.
        t.Engine.Templates.Register("spark", go => go.AddComponent<SpawnCounter>());
        t.Engine.Templates.Register("arrow", _ => { });
    }

    public void Dispose()
    {
        // The capture was opened on the engine's log, so it is closed while the engine still
        // exists.
        log.Dispose();
        t.Dispose();
    }

    static ObjectPooler.Pool P(string tag, string template, int size) => new(tag, template, size);

    ObjectPooler Pooler(params ObjectPooler.Pool[] pools)
    {
        var pooler = ObjectPooler.Create(t.Engine.World, pools);
        t.Tick();
        return pooler;
    }

    [Fact]
    public void Copies_are_made_switched_off_under_the_pooler_and_handed_out_oldest_first()
    {
        var pooler = Pooler(P("hit", "spark", 2), P("arrow", "arrow", 1));
        Assert.Same(pooler, t.Engine.World.Instances.Get<IObjectPool>());
        var copies = pooler.CopiesOf("hit")!.ToArray();
        Assert.Equal(2, copies.Length);
        Assert.All(copies, c => Assert.False(c.ActiveSelf));
        Assert.All(copies, c => Assert.Same(pooler.Transform, c.Transform.Parent));

        var spot = new Vector3(1, 2, 3);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        var first = pooler.Instantiate("hit", spot, turn)!;
        var second = pooler.Instantiate("hit", Vector3.Zero, Quaternion.Identity)!;
        // The pool never grows: the third request takes the first copy again, still in use.
        var third = pooler.Instantiate("hit", Vector3.One, Quaternion.Identity);
        // With two copies the rotation runs 0, 1, 0, so the third request comes back to the first
        // copy although nobody returned it.
        Assert.Equal([copies[0], copies[1], copies[0]], [first, second, third]);
        Assert.True(first.ActiveSelf);
        Assert.Null(first.Transform.Parent);
        // `first` and `third` are one object, so it stands at the third request's position and has
        // been told twice that it spawned.
        Assert.Equal(Vector3.One, first.Transform.Position);
        Assert.Equal(2, first.GetComponent<SpawnCounter>()!.Spawns);
        Assert.Equal(1, second.GetComponent<SpawnCounter>()!.Spawns);
        Assert.Single(pooler.CopiesOf("arrow")!);
    }

    [Fact]
    public void An_unknown_tag_logs_the_error_and_gives_nothing()
    {
        var pooler = Pooler(P("hit", "spark", 1));
        Assert.Null(pooler.Instantiate("fireball", Vector3.Zero, Quaternion.Identity));
        Assert.Equal(["Pool with tag fireball doesn't exist"], log.Messages(LogLevel.Error));
    }

    [Theory]
    // A repeated tag or a template that does not exist stops the build at that pool.
    [InlineData("hit", "spark", "Pool with tag hit is listed twice; the pools from there on are not built.")]
    [InlineData("smoke", "nothing", "Pool with tag smoke: no template is named 'nothing'; the pools from there on are not built.")]
    public void A_bad_pool_stops_the_build_there_with_an_error(string tag, string template, string error)
    {
        // The bad pool sits between two good ones, so the test can tell what was built before it
        // from what was skipped after it.
        var pooler = Pooler(P("hit", "spark", 1), new(tag, template, 2), P("arrow", "arrow", 1));
        Assert.Equal([error], log.Messages(LogLevel.Error));
        Assert.Single(pooler.CopiesOf("hit")!);
        Assert.Null(pooler.CopiesOf("arrow"));
        // One child means the single "hit" copy: neither the bad pool's two copies nor the arrow
        // was made.
        Assert.Single(pooler.Transform.Children);
    }

    [Fact]
    public void A_copy_taken_back_is_switched_off_at_the_pooler_and_keeps_its_place_in_the_rotation()
    {
        var pooler = Pooler(P("hit", "spark", 2));
        // Moving the pooler off the origin separates local from world position. A return that
        // zeroed the world position would leave the copy at local (0, -5, 0) and fail below.
        pooler.Transform.Position = new Vector3(0, 5, 0);
        var first = pooler.Instantiate("hit", Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1))!;
        pooler.Destroy(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(pooler.Transform, first.Transform.Parent);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, first.Transform.LocalRotation);
        // Returning the first copy does not move it to the front: the second copy is still next,
        // and the first follows in its turn.
        Assert.NotSame(first, pooler.Instantiate("hit", Vector3.Zero, Quaternion.Identity));
        Assert.Same(first, pooler.Instantiate("hit", Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_delayed_return_waits_its_game_time_and_is_dropped_when_the_copy_is_handed_out_again()
    {
        var pooler = Pooler(P("hit", "spark", 1), P("arrow", "arrow", 1));
        var arrow = pooler.Instantiate("arrow", Vector3.Zero, Quaternion.Identity)!;
        pooler.Destroy(arrow, 0.5f);
        // 0.45 s is short of the 0.5 s delay; the further 0.1 s makes 0.55 s and passes it.
        t.TickSeconds(0.45f);
        Assert.True(arrow.ActiveSelf);
        t.TickSeconds(0.1f);
        Assert.False(arrow.ActiveSelf);

        // This pool holds one copy, so the next request has to hand out the same object while its
        // return is still pending.
        var spark = pooler.Instantiate("hit", Vector3.Zero, Quaternion.Identity)!;
        pooler.Destroy(spark, 0.5f);
        t.TickSeconds(0.3f);
        // Its new user did not ask for it back.
        Assert.Same(spark, pooler.Instantiate("hit", Vector3.Zero, Quaternion.Identity));
        // That makes 0.8 s since the return was asked for, well past its 0.5 s, so a surviving
        // request would have switched the copy off.
        t.TickSeconds(0.5f);
        Assert.True(spark.ActiveSelf);
    }

    [Fact]
    public void A_copy_destroyed_outright_leaves_the_rotation()
    {
        var pooler = Pooler(P("hit", "spark", 2));
        var first = pooler.Instantiate("hit", Vector3.Zero, Quaternion.Identity)!;
        t.Engine.World.Destroy(first);
        // The tick lets the engine finish the destruction before the pooler is asked again.
        t.Tick();
        var second = pooler.Instantiate("hit", Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, second);
        // Only one copy is left in the rotation, so both requests get it and the destroyed one is
        // passed over without an error.
        Assert.Same(second, pooler.Instantiate("hit", Vector3.Zero, Quaternion.Identity));
        Assert.Null(log.Messages(LogLevel.Error).FirstOrDefault());
    }
}
