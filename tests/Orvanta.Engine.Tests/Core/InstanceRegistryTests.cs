/*
 * Checks the registry through which a world answers "the one instance" of a type. Create builds an
 * object with a Manager, which registers itself when its OnCreated runs, and the tests then ask
 * the world's Instances which one it returns. The duplicate rule decides whether the earlier or
 * the later one wins.
 */
using Orvanta.Engine.Core;

namespace Orvanta.Engine.Tests.Core;

public sealed class InstanceRegistryTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    interface IService { }

    /// <summary>
    /// Registers under its own class and under the interface, so both lookups can be checked. Rule
    /// has to be set before OnCreated reads it.
    /// </summary>
    sealed class Manager : Component, IService
    {
        public DuplicateRule Rule;
        public bool Registered;
        protected internal override void OnCreated()
        {
            Registered = World.Instances.Register(this, Rule);
            World.Instances.Register<IService>(this, Rule);
        }
    }

    Manager Create(string name, DuplicateRule rule)
    {
        Manager? m = null;
        // Build holds OnCreated back until the delegate has finished. Without it, AddComponent
        // would register the Manager before its Rule is set.
        t.Engine.World.Build(() =>
        {
            m = t.Engine.World.CreateObject(name).AddComponent<Manager>();
            m.Rule = rule;
        });
        return m!;
    }

    [Fact]
    public void Keep_first_removes_the_later_duplicates_object_and_keeps_answering_the_first()
    {
        var first = Create("First", DuplicateRule.KeepFirst);
        var second = Create("Second", DuplicateRule.KeepFirst);
        // The duplicate's object is only marked at first; the tick carries out the destruction
        // that IsDestroyed reports.
        t.Tick();

        Assert.True(first.Registered);
        Assert.False(second.Registered);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, t.Engine.World.Instances.Get<Manager>());
        Assert.Same(first, t.Engine.World.Instances.Get<IService>());
    }

    [Fact]
    public void Take_over_answers_the_newest_and_leaves_the_older_object_alone()
    {
        var first = Create("First", DuplicateRule.TakeOver);
        var second = Create("Second", DuplicateRule.TakeOver);
        t.Tick();

        Assert.True(first.GameObject.IsAlive);
        Assert.Same(second, t.Engine.World.Instances.Get<Manager>());
        // Like a static field: once the newest goes, nothing falls back to the older one.
        t.Engine.World.Destroy(second.GameObject);
        Assert.Null(t.Engine.World.Instances.Get<Manager>());
    }

    [Fact]
    public void An_instance_being_destroyed_reads_as_absent_and_a_new_one_may_take_its_place()
    {
        var first = Create("First", DuplicateRule.KeepFirst);
        t.Engine.World.Destroy(first.GameObject);
        // No tick has run since Destroy, so the lookup itself must pass over an instance that is
        // waiting for its teardown. That also frees the place for the next one, even under
        // KeepFirst.
        Assert.Null(t.Engine.World.Instances.Get<IService>());

        var next = Create("Next", DuplicateRule.KeepFirst);
        Assert.True(next.Registered);
        Assert.Same(next, t.Engine.World.Instances.Get<Manager>());
    }

    [Fact]
    public void Each_world_has_its_own_instances()
    {
        using var other = new TestEngine();
        Create("Here", DuplicateRule.KeepFirst);
        Assert.Null(other.Engine.World.Instances.Get<Manager>());
    }

    /// <summary>
    /// Two different refusals: a plain object is the wrong kind of argument, while a Manager made
    /// with new is the right kind but sits on no object yet.
    /// </summary>
    [Fact]
    public void Only_components_on_an_object_can_register()
    {
        Assert.Throws<ArgumentException>(() => t.Engine.World.Instances.Register(new object(), DuplicateRule.KeepFirst));
        Assert.Throws<InvalidOperationException>(() => t.Engine.World.Instances.Register(new Manager(), DuplicateRule.KeepFirst));
    }
}
