/*
 * Exercises scene registration, lookup by index or name, and both ways of loading: at once, or
 * through an operation that a later Tick completes. Register gives each scene one object named
 * after it, so finding that object tells which scene was built. Build indices follow the order of
 * registration, starting at 0. Tests with a background preparation await it before they tick,
 * because the tick can only activate a scene whose preparation has finished.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    readonly TestEngine t = new();
    public void Dispose() => t.Dispose();

    sealed class Marker : Component
    {
        public static int Destroyed;
        protected internal override void OnDestroyed() => Destroyed++;
    }

    /// <summary>
    /// Passing a prepare function makes the scene one that needs background work, which decides
    /// whether LoadSceneNow accepts it.
    /// </summary>
    void Register(string name, Func<IProgress<float>, CancellationToken, Task>? prepare = null) =>
        t.Engine.Scenes.Register(new SceneDefinition(name, w => w.CreateObject(name + " object").AddComponent<Marker>(), prepare));

    [Fact]
    public void Loading_replaces_the_scene_but_keeps_persistent_objects()
    {
        Register("one");
        Register("two");
        t.Engine.Scenes.LoadSceneNow("one");
        var keeper = t.Engine.World.CreateObject("keeper");
        t.Engine.World.DontDestroyOnLoad(keeper);

        // Index 1 is "two", the second scene registered. The swap waits for the next tick, so the
        // operation is not done yet.
        var op = t.Engine.Scenes.LoadSceneAsync(1);
        Assert.False(op.IsDone);
        t.Tick();
        Assert.True(op.IsDone);
        Assert.Equal("two", t.Engine.World.ActiveScene.Name);
        Assert.Equal(1, t.Engine.World.ActiveScene.BuildIndex);
        Assert.Null(t.Engine.World.Find("one object"));
        Assert.NotNull(t.Engine.World.Find("two object"));
        Assert.Same(keeper, t.Engine.World.Find("keeper"));
        Assert.Equal(Scene.PersistentName, keeper.Scene.Name);
    }

    [Fact]
    public async Task A_background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        // The preparation reports 0.5 and then blocks on this gate, which keeps the load halfway
        // until the test releases it.
        var gate = new TaskCompletionSource();
        Register("slow", async (progress, _) => { progress.Report(0.5f); await gate.Task; });
        var op = t.Engine.Scenes.LoadSceneAsync("slow");
        op.AllowSceneActivation = false;
        while (op.Progress < 0.45f) await Task.Yield();
        // Preparation fills only the first 0.9 of the bar, so a reported 0.5 shows as 0.5 × 0.9 =
        // 0.45. The remaining 0.1 comes with activation.
        Assert.Equal(0.45f, op.Progress, 3);

        gate.SetResult();
        // Without this await the tick could run before the preparation has ended, and the progress
        // would still be below 0.9.
        await op.Preparation!;
        t.Tick();
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);

        op.AllowSceneActivation = true;
        t.Tick();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("slow", t.Engine.World.ActiveScene.Name);
    }

    [Fact]
    public async Task A_failed_preparation_keeps_the_old_scene_and_says_why()
    {
        Register("good");
        Register("broken", (_, _) => Task.FromException(new IOException("map file missing")));
        t.Engine.Scenes.LoadSceneNow("good");
        var op = t.Engine.Scenes.LoadSceneAsync("broken");
        // The original exception reaches whoever awaits Preparation, while the operation itself
        // ends on the next tick and carries only the message in Error.
        await Assert.ThrowsAsync<IOException>(() => op.Preparation!);
        t.Tick();
        Assert.True(op.IsDone);
        Assert.Equal("map file missing", op.Error);
        Assert.Equal("good", t.Engine.World.ActiveScene.Name);
    }

    [Fact]
    public async Task A_replaced_load_cancels_its_preparation_and_ends_with_the_reason()
    {
        // Asynchronous continuations keep the rest of the test from running inside SetResult,
        // which here is called from the preparation and from its cancellation callback.
        var cancelled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Register("slow", (_, stop) =>
        {
            stop.Register(cancelled.SetResult);
            started.SetResult();
            // Never done unless cancelled.
            var forever = new TaskCompletionSource();
            // Registering on a token that is already cancelled runs the callback at once, so a
            // cancellation that comes right after started is set is not missed.
            stop.Register(() => forever.TrySetCanceled(stop));
            return forever.Task;
        });
        Register("quick");
        var first = t.Engine.Scenes.LoadSceneAsync("slow");
        // The second load must not come before the preparation is running, or the callback that
        // sets cancelled might never be registered.
        await started.Task;
        var second = t.Engine.Scenes.LoadSceneAsync("quick");

        // Bounded only so a regression fails instead of hanging the run.
        await cancelled.Task.WaitAsync(TimeSpan.FromMinutes(1));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => first.Preparation!);
        // The replaced operation is done before any tick, whereas the load that replaced it still
        // needs one.
        Assert.True(first.IsDone);
        Assert.Equal("replaced by the load of 'quick'", first.Error);
        t.Tick();
        Assert.True(second.IsDone);
        Assert.Null(second.Error);
        Assert.Equal("quick", t.Engine.World.ActiveScene.Name);
    }

    [Fact]
    public void A_scene_that_prepares_in_the_background_is_refused_by_the_loading_that_cannot_wait()
    {
        // The task is already complete, yet the load is refused: having a preparation is what
        // counts, not how long it takes. The world stays in its starting scene.
        Register("prepared", (_, _) => Task.CompletedTask);
        var e = Assert.Throws<InvalidOperationException>(() => t.Engine.Scenes.LoadSceneNow("prepared"));
        Assert.Contains("load it with LoadSceneAsync", e.Message);
        Assert.Equal("Untitled", t.Engine.World.ActiveScene.Name);
    }

    [Theory]
    [InlineData("0", true, 0)]
    [InlineData("two", true, 1)]
    [InlineData("2", false, 0)]
    [InlineData("-1", false, 0)]
    [InlineData("nowhere", false, 0)]
    public void Scenes_resolve_by_build_index_or_name(string key, bool found, int index)
    {
        Register("one");
        Register("two");
        Assert.Equal(found, t.Engine.Scenes.TryResolve(key, out int i));
        // The index in the rows that expect no match is only a filler and is not compared.
        if (found) Assert.Equal(index, i);
    }

    [Fact]
    public void A_build_index_kept_free_keeps_later_indices_and_is_refused_by_every_load()
    {
        Register("one");
        // The gap takes index 1 and returns it, so "three" gets 2. The number 1 lies within range
        // but still does not resolve.
        Assert.Equal(1, t.Engine.Scenes.RegisterGap());
        Register("three");
        Assert.Equal(2, t.Engine.Scenes.IndexOf("three"));
        Assert.False(t.Engine.Scenes.TryResolve("1", out _));
        Assert.True(t.Engine.Scenes.TryResolve("2", out int three) && three == 2);
        // The asynchronous load must also throw from the call itself, rather than return an
        // operation that fails later.
        foreach (var load in new Action[] { () => t.Engine.Scenes.LoadSceneNow(1), () => t.Engine.Scenes.LoadSceneAsync(1) })
        {
            var e = Assert.Throws<InvalidOperationException>(load);
            Assert.Contains("Build index 1 has no scene yet", e.Message);
        }
        t.Engine.Scenes.LoadSceneNow(2);
        Assert.Equal("three", t.Engine.World.ActiveScene.Name);
    }
}
