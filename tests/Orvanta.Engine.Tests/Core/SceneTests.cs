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
        var gate = new TaskCompletionSource();
        Register("slow", async (progress, _) => { progress.Report(0.5f); await gate.Task; });
        var op = t.Engine.Scenes.LoadSceneAsync("slow");
        op.AllowSceneActivation = false;
        while (op.Progress < 0.45f) await Task.Yield();
        Assert.Equal(0.45f, op.Progress, 3);

        gate.SetResult();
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
    public void A_failed_preparation_keeps_the_old_scene_and_says_why()
    {
        Register("good");
        Register("broken", (_, _) => Task.FromException(new IOException("map file missing")));
        t.Engine.Scenes.LoadSceneNow("good");
        var op = t.Engine.Scenes.LoadSceneAsync("broken");
        while (!op.Preparation!.IsCompleted) Thread.Yield();
        t.Tick();
        Assert.True(op.IsDone);
        Assert.Equal("map file missing", op.Error);
        Assert.Equal("good", t.Engine.World.ActiveScene.Name);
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
        if (found) Assert.Equal(index, i);
    }
}
